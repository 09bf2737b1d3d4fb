namespace Joinery.Game;

/// <summary>The sprite catalog of the game screens.</summary>
public sealed partial class SpritesVars : Singleton<SpritesVars>
{
    public Sprite? onMusicSprite, offMusicSprite, onSoundSprite, offSoundSprite;

    /// <summary>Digits 0 to 9.</summary>
    public Sprite?[] ScoreNum = new Sprite?[10];

    public Sprite?[] ScoreSprite = new Sprite?[10];

    public Sprite? starTargetSprite, leafTargetSprite, butterflyTargetSprite, iceTargetSprite, bubbleTargetSprite,
        specialTargetSprite, diceTargetSprite, lockedAllBlockElementSprite, ToyBlockSprite, BarrelBlockSprite;

    public Sprite? tenMidSprite, eightMidSprite;

    public Sprite? guideHandNormal, guideHandClick;

    public List<Sprite> scoreLabel = [];

    public Sprite? bossLevelTitleSprite, commonLevelTitleSprite;

    /// <summary>Medals of ranks 1, 2 and 3.</summary>
    public Sprite?[] rankingSprite = new Sprite?[3];

    /// <summary>The coin-pack icons, one per shop coin row.</summary>
    public List<Sprite> gold = [];

    /// <summary>Resets the grey looks of the board views.</summary>
    public void ResetGrayMaterials() { }
}
