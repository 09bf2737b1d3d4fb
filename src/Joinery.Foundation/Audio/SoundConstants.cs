/*
 * Holds the names that AudioController.GetAudioClip appends to "Sounds/Effect/" to load and cache
 * a clip. The value has to match the asset, not the identifier: Click_Button loads
 * "Sounds/Effect/Click_Button1". Being constants, the values are compiled into the assemblies that
 * use them, so those need a rebuild after a change.
 */
namespace Joinery.Foundation;

/// <summary>The name of every clip in Sounds/Effect.</summary>
public static class SoundConstants
{
    public const string HomeBGM = "HomeBackground";
    /// <summary>
    /// The fallback: PlayBackgroundMusicForGame takes GameBGM1 for 1, GameBGM2 for 2 and this one
    /// for any other number.
    /// </summary>
    public const string GameBGM = "GameBackground";
    public const string GameBGM1 = "GameBackground1";
    public const string GameBGM2 = "GameBackground2";

    public const string Click_Button = "Click_Button1";
    public const string Click_Block = "Click_Block1";
    public const string BLOCK_DRAP = "block_drop";
    public const string Put_Success = "Put_Success1";
    public const string Put_Fail = "Put_Fail";
    public const string Clear_Block = "Clear_Block";
    public const string Good_Remove = "Good_Remove";
    public const string Cool_Remove = "Cool_Remove";
    public const string Great_Remove = "Great_Remove";
    public const string Bomb = "Bomb";
    public const string Maget_Bomb = "Maget_Bomb";
    public const string LevelBomb = "LevelBomb";
    public const string Conveyor_Line = "Conveyor_Line1";
    public const string Count_Time = "Count_Time";

    public const string Coins_BeginCollect = "Coins_BeginCollect";
    public const string Coins_Collect = "Coins_Collect1";
    public const string Coins_EndCollect = "Coins_EndCollect";
    public const string StarCollect = "StarCollect";
    public const string StarCollectEnd = "StarCollectEnd";
    public const string Collect_Star = "Collect_Star";
    public const string GoalFrame = "goal_frame";
    public const string LocationJump = "location_jump";

    public const string Target_Appear = "Target_Appear1";
    public const string Target_Lose = "Target_Lose";
    public const string Win_Game = "Win_Game1";
    public const string Lose_Game = "Lose_Game1";
    /// <summary>
    /// Shares its value with Lose_Game, so both play the same cached clip; replacing that asset
    /// changes both.
    /// </summary>
    public const string Level_Fail = "Lose_Game1";
    public const string Lose_LifeGame = "Lose_LifeGame";
}
