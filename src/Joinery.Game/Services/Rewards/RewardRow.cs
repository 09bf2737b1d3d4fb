/*
 * Builds three items side by side for coins, refreshes and rotations, and fills them from a
 * Reward. Create lays out the pictures and labels once; Show then writes the amounts and can be
 * called again with another reward. The dialog for gifts and the shop's bundle cards both use it.
 */
namespace Joinery.Game;

/// <summary>
/// Shows a <see cref="Reward"/> as pictures side by side, each over its amount. What it does not hold is left out.
/// </summary>
public sealed class RewardRow : Component
{
    public Node coinIcon = null!;
    public Label coinNum = null!;
    public Label refreshNum = null!;
    public Label rotateNum = null!;

    public static RewardRow Create(Node parent, TextStyle style, float iconSize, float spacing)
    {
        var across = parent.AddAcross(spacing);
        var row = new RewardRow
        {
            coinNum = AddItem("Rewards/coin_large"),
            refreshNum = AddItem("Rewards/prop_refresh"),
            rotateNum = AddItem("Rewards/prop_rotate"),
        };
        // This is the whole item, picture and amount together; RewardsDialog hands it to the coin
        // burst.
        row.coinIcon = row.coinNum.Node.Parent!;
        return across.Add(row);

        Label AddItem(string sprite)
        {
            var textHeight = iconSize * 0.56f;
            // With iconSize 140 the text is 78.4 high and the item 218.4, which picture and label
            // fill exactly without overlapping.
            var item = across.Child("Item").Sized(iconSize * 1.36f, iconSize + textHeight);
            item.AddPicture(sprite, iconSize).At(0, textHeight / 2);
            return item.AddLabel(style with { Size = textHeight * 0.9f }, item.Size.X, textHeight).At(0, -iconSize / 2);
        }
    }

    public void Show(Reward reward, string prefix = "+")
    {
        foreach (var (label, amount) in new[] { (coinNum, reward.Coins), (refreshNum, reward.Refresh), (rotateNum, reward.Rotate) })
        {
            label.Text = prefix + LocalizedText.Count(amount);
            // Switches the whole item through the label's parent, so the label must stay a direct
            // child of it.
            label.Node.Parent!.Active = amount > 0;
        }
    }
}
