/*
 * Runs one small game per data row and compares the final board and the goal's count. Boards are
 * rows split by slashes. A drop is a column digit and a row digit, and a letter or star after them
 * names the element that the piece carries. The theories only group the rows by kind of element
 * and hand them to Check, which plays and compares. To keep chance out, the boards are laid out so
 * that a random choice has just one possible result.
 */
using static Zentrik.Core.BlockType;

namespace Joinery.Rules.Tests;

/// <summary>Every element whose outcome does not depend on chance: a board, some drops, and the board and goal count after.</summary>
public sealed class ElementTests : RulesTest
{
    /// <summary>
    /// Fixed blocks (X) survive their line, so one drop can complete the same row again and hit an
    /// element repeatedly. The pearl rows count moves: the first 30 opens it, five drops follow,
    /// and the second 30 is the sixth move and collects it. One more drop in between makes that the
    /// seventh, and the pearl stays. With three keys and two locks the third key opens nothing, so
    /// the count is 2. A barrel breaks beside a cleared line, but the barrel behind it is
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData("a row clears", "##./#../...", "20", ".../#../...", Normal, 3)]
    [InlineData("a row and a column share a cell", "##./..#/..#", "20", ".../.../...", Normal, 5)]
    [InlineData("stars count", "**./*../...", "20", ".../*../...", Star, 2)]
    [InlineData("special blocks count", "S#./.../...", "20", ".../.../...", SpecialBlock, 1)]
    [InlineData("candies count", "cc./.../...", "20", ".../.../...", Candy, 2)]
    [InlineData("only the goal's colour counts", "rg./.../...", "20", ".../.../...", RandomColor, 1)]
    [InlineData("a fixed block serves again", "XX./.../...", "20 20", "XX./.../...", FixedBlock, 0)]
    [InlineData("a barrel blocks its line", "B#./.../...", "20", "B##/.../...", Barrel, 0)]
    [InlineData("a barrel breaks beside a line, and passes nothing on", "##./B../B..", "20", ".../.../B..", Barrel, 1)]
    [InlineData("a lock blocks its line", "L#./.../...", "20", "L##/.../...", LockBlock, 0)]
    [InlineData("each key opens another lock", "KKK./..../L.L./....", "30", "..../..../..../....", LockBlock, 2)]
    [InlineData("a lock opens without a lock goal", "K#./.../L..", "20", ".../.../...", BlockType.Key, 1)]
    [InlineData("a pair of halves counts once", "<>#./..../..../....", "30", "..../..../..../....", JigsawPuzzle, 1)]
    [InlineData("halves back to back do not", "><#./..../..../....", "30", "..../..../..../....", JigsawPuzzle, 0)]
    [InlineData("nor does a half without its partner", "<>./#../...", "02", ".>./.../...", JigsawPuzzle, 0)]
    [InlineData("a line opens a pearl", "@X./.../...", "20", "@X./.../...", Pearl, 0)]
    [InlineData("the next collects it", "@X./.../...", "20 20", ".X./.../...", Pearl, 1)]
    [InlineData("it is open for six moves", "@XX./..../..../....", "30 01 11 21 02 12 30", ".XX./###./##../....", Pearl, 1)]
    [InlineData("and then shut", "@XX./..../..../....", "30 01 11 21 02 12 22 30", "@XX./###./###./....", Pearl, 0)]
    public void Plain_and_blocking_elements(string what, string board, string drops, string after, BlockType goal, int count) =>
        Check(what, board, drops, after, goal, count);

    /// <summary>
    /// A curtain fills its cells for the purpose of a line but loses one cell per hit, from its far
    /// end. The column case runs through three curtain cells at once and still lifts just one. A
    /// spring stops its line while it is up: after 30, 11 and 22 it has sunk, so 00 can fill its
    /// cell and clear the row. It comes up again after six moves, unless a block has taken the cell
    /// by then.
    /// </summary>
    [Theory]
    [InlineData("ice loses a layer", "IX./.../...", "20", "iX./.../...", Ice, 0)]
    [InlineData("its last layer counts and spares the block", "IX./.../...", "20 20", "#X./.../...", Ice, 1)]
    [InlineData("then the block goes", "IX./.../...", "20 20 20", ".X./.../...", Ice, 1)]
    [InlineData("a bubble goes with its block", "oO./.../...", "20", ".o./.../...", Bubble, 1)]
    [InlineData("a piece takes over a lone bubble", "_../.../...", "00", "o../.../...", Bubble, 0)]
    [InlineData("a lone bubble fills no line", "_#./.../...", "20", "_##/.../...", Bubble, 0)]
    [InlineData("a note goes with its block", "n#./.../...", "20", ".../.../...", MusicNote, 1)]
    [InlineData("so does a butterfly", "y#./.../...", "20", ".../.../...", Butterfly, 1)]
    [InlineData("ice keeps a dice still", "d#./.../...", "20", "D../.../...", Dice, 0)]
    [InlineData("a row lifts a curtain by one", "|##./|.../|.../....", "30", "|.../|.../..../....", Curtain, 0)]
    [InlineData("a column lifts it by one too", "|..../|..../|..../#..../.....", "04", "|..../|..../...../...../.....", Curtain, 0)]
    [InlineData("its last layer counts", "|X./|../...", "20 20", ".X./.../...", Curtain, 1)]
    [InlineData("a spring blocks its line", "^##./..../..../....", "30", "^###/..../..../....", SpringBlock, 0)]
    [InlineData("it sinks after three moves", "^##./..../..../....", "30 11 22 00", "..../.#../..#./....", SpringBlock, 0)]
    [InlineData("and rises after three more", "^.../..../..../....", "11 21 31 12 22 32", "^.../.###/.###/....", SpringBlock, 0)]
    [InlineData("unless its cell is taken", "^.../..../..../....", "11 21 31 00 22 32", "#.../.###/..##/....", SpringBlock, 0)]
    public void Covers_and_decors(string what, string board, string drops, string after, BlockType goal, int count) =>
        Check(what, board, drops, after, goal, count);

    /// <summary>
    /// Magnets need no full line: 30M clears the row from (0,0) to (3,0) although (2,0) is empty.
    /// In the re-check case two pairs are equally far apart, but the one in row 3 has a block
    /// between its magnets, so it goes and the pair in row 1 stays. A new bomb (6) reads b after
    /// five moves and goes off in the sixth, taking (1,1) but not (2,1). That b is the last moment
    /// at which a line can still defuse it.
    /// </summary>
    [Theory]
    [InlineData("two magnets clear their line", "M#../#.../..../....", "30M", "..../#.../..../....", Magnet, 2)]
    [InlineData("and both lines of a corner", "M#../...#/...M/....", "30M", "..../..../..../....", Magnet, 3)]
    [InlineData("a lone magnet does nothing", "M#../..../..../....", "31M", "M#../...M/..../....", Magnet, 0)]
    [InlineData("nor does a frozen one", "m#../..../..../....", "30M", "m#.M/..../..../....", Magnet, 0)]
    [InlineData("a thawed one is found at once", "mX./.../M..", "20", ".X./.../...", Magnet, 2)]
    [InlineData("the re-check takes the larger pair", "###./M.M./..../.M#M", "30", "..../M.M./..../....", Magnet, 2)]
    [InlineData("magnets pop lone bubbles", "M_../..../..../....", "30M", "..../..../..../....", Bubble, 1)]
    [InlineData("and hit locks in vain", "ML../..../..../....", "30M", ".L../..../..../....", LockBlock, 1)]
    [InlineData("a blast does not count, and spares locks", "b#../#L../..#./....", "33", "..../.L../..#./...#", TimerBomb, 0)]
    [InlineData("a bomb defused at the last moment counts", "b#./.#./...", "20", ".../.#./...", TimerBomb, 1)]
    [InlineData("a new bomb lasts five moves", "6.../..../..../....", "11 21 31 12 22", "b.../.###/.##./....", TimerBomb, 0)]
    [InlineData("and goes off in the sixth", "6.../..../..../....", "11 21 31 12 22 32", "..../..##/.###/....", TimerBomb, 0)]
    [InlineData("ice stops the fuse", "j.../..../..../....", "11 21 31 12 22 32", "j.../.###/.###/....", TimerBomb, 0)]
    public void Magnets_and_bombs(string what, string board, string drops, string after, BlockType goal, int count) =>
        Check(what, board, drops, after, goal, count);

    /// <summary>
    /// The basket has three lives: 20 and 21 hit it through its two rows and 02 through its first
    /// column, and the last hit frees its four cells together. A sculpture ignores lines and needs
    /// two bomb hits. Two bombs therefore leave both sculptures standing when there are two, but
    /// remove a single one. The can takes three pigments of its own colour, so a row with one p and
    /// two q leaves it unfilled and uncounted.
    /// </summary>
    [Theory]
    [InlineData("a paper box stands three lines", "QX./.../...", "20 20 20", "QX./.../...", PaperBox, 0)]
    [InlineData("and counts with the fourth", "QX./.../...", "20 20 20 20", ".X./.../...", PaperBox, 1)]
    [InlineData("a surprise box counts each hit", "$X./.../...", "20 20", ".X./.../...", SurpriseBox, 2)]
    [InlineData("a line hits a basket once", "F+./++./...", "20", "F+./++./...", FruitBasket, 1)]
    [InlineData("its last life takes all four cells", "F+./++./...", "20 21 02", ".../.../...", FruitBasket, 3)]
    [InlineData("a line leaves a sculpture alone", "AX./.../...", "20 20 20", "AX./.../...", Sculpture, 0)]
    [InlineData("bombs spread over the sculptures", "!!./.../A.A", "20", ".../.../A.A", Sculpture, 0)]
    [InlineData("and gang up on the only one", "!!./.../A..", "20", ".../.../...", Sculpture, 1)]
    [InlineData("other pigment fills no can", "pqq./..../P+../++..", "30", "..../..../P+../++..", PaintCan, 0)]
    [InlineData("a full can counts once", "ppp./..../P+../++..", "30", "..../..../..../....", PaintCan, 1)]
    public void Counting_elements(string what, string board, string drops, string after, BlockType goal, int count) =>
        Check(what, board, drops, after, goal, count);

    /// <summary>
    /// What is thrown lands on plain blocks outside the cleared line. Each board has no more of
    /// them than are needed, three for the pot's three vines and one for the rest, which makes the
    /// random choice certain. Ice makes a block unfit as a target, so the hat passes over i. With
    /// no target the star is lost but still counted, whereas a record's note waits and lands on the
    /// block dropped at (1,1) in the next move.
    /// </summary>
    [Theory]
    [InlineData("a hat makes a star of a plain block", "H#./.i./..#", "20", "H../.i./..*", MagicHatStars, 1)]
    [InlineData("without one, the star is lost", "H#./.../...", "20 11", "H../.#./...", MagicHatStars, 1)]
    [InlineData("a record's note waits for one", "V#./.../...", "20 11", "V../.n./...", VinylRecords, 1)]
    [InlineData("one hit does not open a candy box", "NX./.../.#.", "20", "NX./.../.#.", CandyBox, 1)]
    [InlineData("the second does", "NX./.../.#.", "20 20", "NX./.../.c.", CandyBox, 2)]
    [InlineData("a crayon colours a block outside the line", "Y#./.../.#.", "20", "Y../.../.r.", CrayonBox, 1)]
    [InlineData("a pot scatters three vines", "W##./..../#.#./.#..", "30", "..../..../v.v./.v..", FlowerPot, 1)]
    [InlineData("a cleared ice bomb leaves no ice", "Z#./.../.#.", "20", ".../.../.#.", IceBomb, 1)]
    public void Spawning_elements(string what, string board, string drops, string after, BlockType goal, int count) =>
        Check(what, board, drops, after, goal, count);

    /// <summary>
    /// The butterfly drops carry stars because stars are no landing place. That leaves the block at
    /// (0,2) as the only one, so in the third move one butterfly flies there, leaves a plain block
    /// behind, and the other stays. Moles hide in one move and return in the next if their hole is
    /// free. In the last case the mole hides after 12, 20 then fills the row up to its hole, and
    /// its return completes and clears that row.
    /// </summary>
    [Theory]
    [InlineData("a toy falls to the first block", "T.../..../#.../....", "33", "..../T.../#.../...#", Toy, 0)]
    [InlineData("and is collected at the bottom", "T../.../...", "22", ".../.../..#", Toy, 1)]
    [InlineData("it leaves its bubble behind", "t../.../#..", "22", "_../T../#.#", Toy, 0)]
    [InlineData("it blocks its line", ".../.../T#.", "22", ".../.../T##", Toy, 0)]
    [InlineData("a vine keeps its direction", "vv#./.#../..../....", "33", "vvv./.#../..../...#", Vine, 0)]
    [InlineData("and grows on plain blocks only", "vi../M.../..../....", "33", "vi../M.../..../...#", Vine, 0)]
    [InlineData("no vine grows in a move that cut one", "v##./..../v#../....", "30", "..../..../v#../....", Vine, 1)]
    [InlineData("butterflies wait two moves", "yy../..../#.../....", "11* 22*", "yy../.*../#.*./....", Butterfly, 0)]
    [InlineData("then fly, as many as have a block", "yy../..../#.../....", "11* 22* 33*", "#y../.*../y.*./...*", Butterfly, 0)]
    [InlineData("moles hide", "E../..E/...", "12", ".../.../.#.", Mole, 0)]
    [InlineData("and come back", "E../..E/...", "12 22", "E../..E/.##", Mole, 0)]
    [InlineData("through free holes only", "E../..E/...", "12 00", "#../..E/.#.", Mole, 0)]
    [InlineData("a mole that completes a line clears it", "E#./.../...", "12 20", ".../.../.#.", Mole, 1)]
    public void Moving_elements(string what, string board, string drops, string after, BlockType goal, int count) =>
        Check(what, board, drops, after, goal, count);

    /// <summary>
    /// Plays the drops in order from a fresh board, so a later drop can rely on what an earlier one
    /// cleared. The label is part of both compared tuples, which makes a failure name its case; it
    /// has no effect on the game.
    /// </summary>
    private static void Check(string what, string board, string drops, string after, BlockType goal, int count)
    {
        // The goal given here is the level's only one and its total is out of reach, so counting
        // cannot complete it and end the game before the last drop.
        var game = TextBoard.Start(board, goal).Drop(drops);
        Assert.Equal((what, after, count), (what, game.Draw(), game.FirstGoal().currentCount));
    }
}
