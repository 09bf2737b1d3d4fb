/*
 * Builds the `levels` command tree and runs its subcommands, each handler returning the process
 * exit code. Generating lays out levels through LevelForge and saves them as files; the other
 * subcommands read those files back to prove, measure, draw or play them. Proving passes level
 * numbers through a file check first, and then either plays on the bare rules or, for levels
 * without a fault, through the game. Results travel as Proof records whose null Fault means
 * success, and they stay in the order of the levels asked for, because workers write into slots by
 * index.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Joinery.Workshop;

/// <summary>`levels generate|verify|report|sheet`: makes the level files, proves each one winnable, and measures the curve.</summary>
public static class LevelsCommand
{
    /// <summary>
    /// A `generate` without --seed starts from this number, so changing it changes what a plain run
    /// lays out.
    /// </summary>
    public const int DefaultSeed = 1650;

    /// <summary>The rules proof gives up on a level after this many lost games.</summary>
    private const int ProofGames = 60;

    /// <summary>The game proof gives up after this many; each of its games takes a second or so.</summary>
    private const int GameProofGames = 20;

    /// <summary>A game's scene goes deep; its worker's stack is as large as the rules workers' are.</summary>
    private const int WorkerStack = 16 << 20;

    /// <summary>
    /// Values are looked up by option object, so an option must be both listed in its command's
    /// braces and read through the same variable in that command's action. The options read with
    /// `!` have a default, which is why their value is not null there.
    /// </summary>
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The seed of everything generated.", DefaultValueFactory = _ => DefaultSeed };
        var hand = new Option<bool>("--hand") { Description = "Rewrite only the hand-made levels, which take seconds." };
        var mend = new Option<bool>("--mend") { Description = "Keep the generated levels that still pass every rule, and lay out only the others again." };
        var only = new Option<string>("--only")
        {
            Description = "Lay out again just these generated levels, such as 10,50,100-200, beside the committed others, and write them with the hand-made and jigsaw levels.",
        };
        var generate = new Command("generate", "Writes every level file, the same for the same seed.") { seed, hand, mend, only };
        // --hand wins over the rest: seed, mend and only are not read when it is given. Without
        // --only the list stays null, which Generate takes as a full rewrite. "--only none" is an
        // empty list instead, so no generated main level is written, only the hand-made and jigsaw
        // ones.
        generate.SetAction(parsed => parsed.GetValue(hand) ? GenerateHandMade()
            : Generate(parsed.GetValue(seed), parsed.GetValue(mend), parsed.GetValue(only) is { } some ? LevelList(some, LevelFile.MainCount) : null));

        var rules = new Option<bool>("--rules") { Description = "Win the main levels with the rules alone, in seconds, instead of through the game." };
        var mainLevels = new Option<string>("--main") { Description = "The main levels to prove: all, none, or a list such as 10,50,100-200.", DefaultValueFactory = _ => "all" };
        var jigsawLevels = new Option<string>("--jigsaw") { Description = "The jigsaw levels to prove, in the same form.", DefaultValueFactory = _ => "all" };
        // Counts games only for the proof through the game; with --rules the limit is ProofGames
        // whatever is given here.
        var tries = new Option<int>("--games") { Description = "Games that the game proof plays of a main level before it names it.", DefaultValueFactory = _ => GameProofGames };
        var verify = new Command("verify", "Wins every level through the game, on every core, without props or revives, and names those it cannot.")
        {
            rules, mainLevels, jigsawLevels, tries,
        };
        // Both lists are parsed before any proof starts, so a mistyped range stops the command at
        // once. A --games of zero or less is raised to 1.
        verify.SetAction(parsed => Verify(parsed.GetValue(rules), LevelList(parsed.GetValue(mainLevels)!, LevelFile.MainCount),
            LevelList(parsed.GetValue(jigsawLevels)!, LevelFile.JigsawCount), Math.Max(1, parsed.GetValue(tries))));

        var games = new Option<int>("--games") { Description = "Games per level, on seeds that tuning never played.", DefaultValueFactory = _ => 24 };
        var chart = new Option<string>("--chart") { Description = "The picture of the curve.", DefaultValueFactory = _ => Repository.PathOf("docs", "levels-curve.png") };
        var report = new Command("report", "Measures how often a casual player wins each level, and draws the curve.") { games, chart };
        report.SetAction(parsed => Report(parsed.GetValue(games), parsed.GetValue(chart)!));

        var from = new Option<int>("--from") { DefaultValueFactory = _ => 1 };
        var count = new Option<int>("--count") { DefaultValueFactory = _ => 100 };
        var jigsaw = new Option<bool>("--jigsaw") { Description = "Draw the jigsaw line." };
        var output = new Option<string>("--out") { DefaultValueFactory = _ => Repository.PathOf("artifacts", "levels", "sheet.png") };
        var sheet = new Command("sheet", "Draws the starting boards of some levels side by side.") { from, count, jigsaw, output };
        sheet.SetAction(parsed => Sheet(parsed.GetValue(from), parsed.GetValue(count), parsed.GetValue(jigsaw), parsed.GetValue(output)!));

        var level = new Option<int>("--level") { DefaultValueFactory = _ => 1 };
        // A separate option from the --seed of `generate`: it seeds one game and its bot, not the
        // layout of levels, and defaults to 1.
        var playSeed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var play = new Command("play", "Lets the casual player play a main level, and shows how the board and the goals ended.") { level, playSeed };
        play.SetAction(parsed => Play(parsed.GetValue(level), parsed.GetValue(playSeed)));

        return new Command("levels", "Makes, proves and measures the level files.") { generate, verify, report, sheet, play };
    }

    private static int Generate(int seed, bool mend, List<int>? only)
    {
        var clock = Stopwatch.StartNew();
        // Everything is laid out in memory before a file is touched, so a failure in here leaves
        // the level files on disk as they were.
        var (main, jigsaw) = LevelForge.Generate(seed, line => Console.WriteLine($"{clock.Elapsed:mm\\:ss} {line}"), mend, only);
        if (only != null)
        {
            // The committed others stay as they are; what was laid out again is written over its file.
            main = main.FindAll(level => MainLine.IsHandMade(level.Id) || only.Contains(level.Id));
        }

        // Only a full run clears the folders. Saving overwrites files by level, so without this
        // step files numbered beyond a line that has become shorter would remain. With --only the
        // array is empty and nothing is deleted, since the levels left out of the list must keep
        // their files.
        foreach (var branch in only == null ? [BranchType.Main, BranchType.Puzzle] : Array.Empty<BranchType>())
        {
            // A folder that does not exist yet counts as empty, and files not matching the pattern
            // are left alone.
            foreach (var file in Directory.Exists(LevelFile.Folder(branch)) ? Directory.GetFiles(LevelFile.Folder(branch), "Level_*.json") : [])
                File.Delete(file);
        }

        main.ForEach(level => LevelFile.Save(level, BranchType.Main));
        jigsaw.ForEach(level => LevelFile.Save(level, BranchType.Puzzle));
        Console.WriteLine($"{clock.Elapsed:mm\\:ss} wrote {main.Count} main and {jigsaw.Count} jigsaw levels");
        return 0;
    }

    private static int GenerateHandMade()
    {
        var levels = LevelForge.HandLevels();
        levels.ForEach(level => LevelFile.Save(level, BranchType.Main));
        Console.WriteLine($"wrote {levels.Count} hand-made levels");
        return 0;
    }

    /// <summary>
    /// Every level is won through the game under the headless host, each game on a host of its own, on every core: a main
    /// level is played until a game reaches its win dialog, a jigsaw level has its pieces carried home. With the rules
    /// alone, main levels are played on the rules and jigsaw boards filled from their hints.
    /// </summary>
    private static int Verify(bool rulesOnly, List<int> main, List<int> jigsaw, int games)
    {
        var clock = Stopwatch.StartNew();

        // A level whose file is faulty, or whose jigsaw hints do not tile its board, is named without a game.
        var mainProofs = rulesOnly ? LevelPlay.OnAllCores(main, Prove) : InGame(LevelPlay.OnAllCores(main, Lint), id => GameProof.Prove(id, games));
        var mainTime = clock.Elapsed;
        // This check runs in both modes. With the rules alone it is the whole jigsaw proof;
        // otherwise its faults decide which boards go on to be played.
        var jigsawProofs = LevelPlay.OnAllCores(jigsaw, JigsawProof.Prove);
        if (!rulesOnly)
            jigsawProofs = InGame(jigsawProofs, JigsawProof.PlayProof);
        var way = rulesOnly ? "with the rules alone" : "through the game";
        foreach (var (line, proofs) in new[] { ("main", mainProofs), ("jigsaw", jigsawProofs) })
        {
            if (proofs.Length > 0)
                Console.WriteLine($"{line} line: {proofs.Count(proof => proof.Fault == null)} of {proofs.Length} levels won {way}");
        }

        // Main failures come first, then jigsaw ones, each in the order the levels were asked for.
        var failures = mainProofs.Concat(jigsawProofs).Where(proof => proof.Fault != null).ToList();
        foreach (var failure in failures)
            Console.WriteLine($"  {failure.Name}: {failure.Fault}");

        // When no main level was won, as with "--main none", DefaultIfEmpty supplies a single 0,
        // because Average and Max throw on an empty list of numbers. The summary then reads 0.0
        // games and at most 0.
        var won = mainProofs.Where(proof => proof.Fault == null).Select(proof => proof.Games).DefaultIfEmpty().ToList();
        Console.WriteLine($"levels verify: {mainProofs.Length + jigsawProofs.Length - failures.Count} of {mainProofs.Length + jigsawProofs.Length} " +
            $"levels won {way} ({won.Average():F1} games a main level, at most {won.Max()}) in {clock.Elapsed.TotalSeconds:F0} s " +
            $"(main {mainTime.TotalSeconds:F0} s, jigsaw {(clock.Elapsed - mainTime).TotalSeconds:F0} s) on {Environment.ProcessorCount} cores");
        // One failed level is enough for exit code 1, so a script can rely on the code alone. Two
        // empty lists give 0.
        return failures.Count == 0 ? 0 : 1;
    }

    /// <summary>"all", "none", or numbers and ranges parted by commas, such as "10,50,100-200".</summary>
    private static List<int> LevelList(string written, int count)
    {
        if (written == "all")
            return [.. Enumerable.Range(1, count)];
        if (written == "none")
            return [];
        // A lone number splits into one part, so ends[0] and ends[^1] are the same: "10" gives 10
        // to 10, while "100-200" gives 101 levels. Blank entries between commas are dropped, and
        // text that is no number makes int.Parse throw. Distinct matters beyond saving work:
        // "5,1-10" names level 5 twice, and InGame builds a dictionary by level number, which
        // throws on a repeated key.
        return [.. written.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).SelectMany(part =>
        {
            var ends = part.Split('-');
            int first = int.Parse(ends[0], CultureInfo.InvariantCulture), last = int.Parse(ends[^1], CultureInfo.InvariantCulture);
            return first < 1 || last > count || first > last
                ? throw new ArgumentException($"{part} is not a range of levels 1 to {count}")
                : Enumerable.Range(first, last - first + 1);
        }).Distinct()];
    }

    /// <summary>A main level's file read and linted: a proof with its fault, or one without when the level may be played.</summary>
    private static Proof Lint(int id)
    {
        var name = $"main level {id}";
        try
        {
            // Keeps only the first fault, or null when the lint finds none. The Id must be set,
            // since InGame uses it both to choose the level to play and to match the result back.
            return new Proof(name, 0, LevelLint.Faults(LevelFile.Read(id, BranchType.Main), BranchType.Main).FirstOrDefault()) { Id = id };
        }
        catch (InvalidDataException error)
        {
            return new Proof(name, 0, error.Message) { Id = id };
        }
    }

    /// <summary>Plays each level through the game whose file passed; a level with a fault keeps it.</summary>
    private static Proof[] InGame(Proof[] checkedFiles, Func<int, Proof> play)
    {
        // Levels whose check already failed are not played, so their first fault is the one
        // reported.
        var playable = checkedFiles.Where(proof => proof.Fault == null).ToList();
        var played = OnAllCores(playable.ConvertAll(proof => proof.Id), play);
        // Zip pairs by position, which holds because OnAllCores returns proofs in the order of its
        // input. The key is the Id of the file check, so the played proof need not carry one.
        var byLevel = playable.Zip(played).ToDictionary(pair => pair.First.Id, pair => pair.Second);
        // A level missing from the dictionary was not played and falls back to its own check,
        // which keeps the length and order of the input.
        return Array.ConvertAll(checkedFiles, proof => byLevel.GetValueOrDefault(proof.Id, proof));
    }

    /// <summary>Runs a proof for each level on a thread per core; each game boots a host of its own on its worker's thread.</summary>
    private static Proof[] OnAllCores(List<int> levels, Func<int, Proof> prove)
    {
        // Unlike LevelPlay.OnAllCores, this starts no app on the worker and catches nothing. A
        // proof therefore has to report trouble as a Fault, because an exception that leaves a
        // worker thread ends the process.
        var proofs = new Proof[levels.Count];
        // Starts at -1 because Interlocked.Increment returns the raised value, so the first worker
        // to ask gets index 0. Each index goes to one worker, so no two write the same slot and
        // the array needs no lock.
        var next = -1;
        // No more threads than levels: 3 levels on 8 cores start 3, and an empty list starts none
        // and returns an empty array.
        var workers = Enumerable.Range(0, Math.Min(Environment.ProcessorCount, levels.Count)).Select(_ => new Thread(() =>
        {
            for (var i = Interlocked.Increment(ref next); i < levels.Count; i = Interlocked.Increment(ref next))
                proofs[i] = prove(levels[i]);
        }, WorkerStack)).ToList();
        workers.ForEach(worker => worker.Start());
        // The array may be read only after all workers have been joined; before that some slots
        // can still be null.
        workers.ForEach(worker => worker.Join());
        return proofs;
    }

    /// <summary>
    /// Proves a level on the rules alone: read, lint, then play until the first win. These proofs
    /// carry no Id, since the rules path does not pass through InGame.
    /// </summary>
    private static Proof Prove(int id)
    {
        var name = $"main level {id}";
        MainGameLevelData level;
        try
        {
            level = LevelFile.Read(id, BranchType.Main);
        }
        catch (InvalidDataException error)
        {
            return new Proof(name, 0, error.Message);
        }

        if (LevelLint.Faults(level, BranchType.Main).FirstOrDefault() is { } fault)
            return new Proof(name, 0, fault);

        // One win is proof enough, and Games counts the winning game too, so a win on the first
        // try reports 1. The tries use the numbers 1000 to 1059 for their seeds. A fault in the
        // tutorial's drop ends the proof at once, while a plain loss moves on to the next seed.
        for (var game = 0; game < ProofGames; game++)
        {
            var outcome = LevelPlay.Play(level, LevelForge.TestSeed(id, 1000 + game), slips: 0.05);
            if (outcome.Fault != null)
                return new Proof(name, game + 1, outcome.Fault);
            if (outcome.Won)
                return new Proof(name, game + 1, null);
        }

        return new Proof(name, ProofGames, $"not won in {ProofGames} games");
    }

    private static int Report(int games, string chart)
    {
        var clock = Stopwatch.StartNew();
        using var app = TableGame.StartApp();
        // Reads the whole main line up front. A file that cannot be read stops the report here,
        // whereas Verify turns InvalidDataException into a named failure.
        var levels = Enumerable.Range(1, LevelFile.MainCount).Select(id => LevelFile.Read(id, BranchType.Main)).ToList();
        if (games <= 0)
        {
            // Only what the files say, without playing them.
            new LevelCensus(levels).Summary().ToList().ForEach(Console.WriteLine);
            return 0;
        }

        // Results come back in the order of the numbers, so the rows of the table run from level 1
        // upwards.
        var measures = LevelPlay.OnAllCores(Enumerable.Range(1, LevelFile.MainCount).ToList(), id => LevelMeasure.Take(id, games));
        var curve = new CurveReport(measures);
        curve.Draw(chart);
        var table = Repository.PathOf("artifacts", "levels", "report.csv");
        Directory.CreateDirectory(Path.GetDirectoryName(table)!);
        File.WriteAllLines(table, ["level,boss,target,won,median pieces", .. measures.Select(m =>
            $"{m.Id},{(m.IsBoss ? 1 : 0)},{MainLine.Target(m.Id):F2},{m.WinShare:F2},{m.MedianWinPieces}")]);
        foreach (var line in curve.Summary().Concat(new LevelCensus(levels).Summary(measures)))
            Console.WriteLine(line);
        Console.WriteLine($"{games} games a level in {clock.Elapsed.TotalSeconds:F0} s; the chart is {Path.GetRelativePath(Repository.Root, chart)}");
        return 0;
    }

    private static int Play(int id, int seed)
    {
        using var app = TableGame.StartApp();
        var level = LevelFile.Read(id, BranchType.Main);
        var game = new TableGame(GameModeType.Levels, level, seed);
        // The bot takes the seed as it is, while LevelPlay.Play derives another from it. This loop
        // also skips the tutorial's own drop and has no limit on pieces, so the same seed need not
        // replay a game of the rules proof.
        var bot = new CasualBot(seed);
        while (!game.IsOver && bot.Choose(game) is { } move)
            game.Play(move);

        for (var y = 0; y < game.Board.boardSize; y++)
            Console.WriteLine(string.Concat(Enumerable.Range(0, game.Board.boardSize).Select(x => Mark(game.Board, x, y))));
        var goals = string.Join(", ", game.Level.LevelGoals.Select(goal => $"{goal.type} {goal.currentCount}/{goal.total}"));
        // "lost" covers both a finished game that was not won and one where the bot found no move.
        Console.WriteLine($"{(game.IsWon ? "won" : "lost")} after {game.MovesMade} pieces; goals {goals}");
        return 0;
    }

    /// <summary>One cell as a letter: '.' empty, '#' a plain block, otherwise the first letter of what lies there.</summary>
    private static char Mark(GameBoard board, int x, int y)
    {
        var block = board.GetPlaceholder(x, y)!.blockData;
        // Decor is tested first, so '|' hides whatever block shares the cell.
        if (board.GetDecorPlaceholder(x, y)!.HasDecor)
            return '|';
        // A cell without an element can still carry a cover, shown as 'o'.
        if (block == null || block.Type == BlockType.None)
            return block?.HasCover == true ? 'o' : '.';
        // A covered plain block shows its cover's first letter in lower case. Other elements show
        // their own first letter even when covered, and types that share an initial look the same.
        return block.Type == BlockType.Normal ? (block.HasCover ? char.ToLowerInvariant(block.CoverType.ToString()[0]) : '#') : block.Type.ToString()[0];
    }

    private static int Sheet(int from, int count, bool jigsaw, string output)
    {
        using var app = TableGame.StartApp();
        var branch = jigsaw ? BranchType.Puzzle : BranchType.Main;
        // Cuts the range at the end of the line: from 150 with a count of 100, a line of 200
        // levels gives 150 to 200, which is 51 boards.
        var last = Math.Min(from + count - 1, LevelFile.CountOf(branch));
        var levels = Enumerable.Range(from, last - from + 1).Select(id => LevelFile.Read(id, branch)).ToList();
        BoardSheet.Write(levels, output);
        Console.WriteLine($"wrote {Path.GetRelativePath(Repository.Root, output)}");
        return 0;
    }
}

/// <summary>How the proof of one level went.</summary>
public sealed record Proof(string Name, int Games, string? Fault)
{
    /// <summary>The level's number in its line.</summary>
    public int Id { get; init; }
}
