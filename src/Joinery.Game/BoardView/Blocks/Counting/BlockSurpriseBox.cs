/*
 * Gives the player a random surprise once the box is cleared: EliminateBody draws a type from the
 * block data and BornSurprise pays it out.
 */
namespace Joinery.Game;

/// <summary>A present that gives a prop or a few coins when it is cleared.</summary>
public sealed class BlockSurpriseBox : BaseBlock
{
    private const int MostCoins = 5;

    public override void EliminateBody()
    {
        base.EliminateBody();
        BornSurprise(GetRandomSurpriseType());
    }

    /// <summary>
    /// A missing or empty list gives None, which matches no case in BornSurprise, so nothing is
    /// paid.
    /// </summary>
    public SurpriseType GetRandomSurpriseType() =>
        blockData?.RandomSurpriseTypes is { Count: > 0 } types ? CollectionHelper.GetRandomItem(types) : SurpriseType.None;

    public void BornSurprise(SurpriseType surpriseType)
    {
        // Each case changes the user data first and then shows the new total; without a controller
        // only the label is skipped.
        var user = UserData.Instance;
        switch (surpriseType)
        {
            case SurpriseType.ChangeProp:
                user.AdditionRefreshCount(1);
                Controller?.mainGameBottomUI?.UpdateRefreshText(user.RefreshCount);
                break;
            case SurpriseType.RorationProp:
                user.AdditionTransWidget(1);
                Controller?.mainGameBottomUI?.UpdateTransWidgetText(user.TransformWidgetCount);
                break;
            case SurpriseType.Coin:
                // The upper bound passed is 6, so that 5 coins can come up.
                user.AddCoins(Rng.Range(1, MostCoins + 1));
                Controller?.mainGameUIController?.UpdateCoin(user.Coins);
                break;
        }
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.SurpriseBox))]
    private static BlockSurpriseBox Build() => CellLook.Block<BlockSurpriseBox>("Blocks/wood", "Elements/surprise_box");
}
