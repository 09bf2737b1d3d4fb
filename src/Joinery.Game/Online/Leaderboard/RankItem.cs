namespace Joinery.Game;

/// <summary>What one row of a ranking shows.</summary>
public readonly record struct RankInfo(int ranking, string playerName, int score);

/// <summary>One row of a ranking: a medal or a number, a name and a score.</summary>
public sealed class RankItem : Component
{
    public const string TemplatePath = "Prefabs/Ranking/_RankItem";
    public const float Width = 840;
    public const float Height = 122;

    private const int Medals = 3;
    private const float NameLeft = 150, NameHeight = 66, NameGap = 16;
    private const float ScoreWidth = 210, ScoreInset = 130, TrophySize = 76, TrophyInset = 6;

    public Label rankingText = null!;
    public Image rankingImage = null!;
    public Label playerNameText = null!;
    public Label scoreText = null!;

    public static RankItem Create(Node parent) => Templates.Instantiate<RankItem>(TemplatePath, parent);

    /// <summary>What the rank column shows for a player whom the board does not rank yet: one without a score.</summary>
    public const string Unranked = "\u2013";

    public void Init(RankInfo info)
    {
        string rank = info.ranking > 0 ? $"{info.ranking}" : Unranked;
        (rankingText.Text, playerNameText.Text, scoreText.Text) = (rank, info.playerName, $"{info.score}");
        bool hasMedal = info.ranking is >= 1 and <= Medals;
        rankingText.Node.Active = !hasMedal;
        rankingImage.Node.Active = hasMedal;
        if (!hasMedal)
            return;

        rankingImage.Sprite = Sprite.Get($"Rewards/medal_{info.ranking}");
        Node.Require<Image>().Sprite = Sprite.Get("Ui/row_gold");
    }

    /// <summary>Makes the row stand out as the player's own.</summary>
    public void MarkAsOwn() => Node.Require<Image>().Sprite = Sprite.Get("Ui/row_green");

    /// <summary>
    /// The name runs from the rank column to just short of the trophy, however wide the row is made; a long one shrinks, and
    /// then ends in an ellipsis.
    /// </summary>
    [Template(TemplatePath)]
    private static RankItem Build()
    {
        var row = new Node().Sized(Width, Height);
        row.Add(new Image { Sprite = Sprite.Get("Ui/row") });
        var score = row.AddSurface("Ui/pill", ScoreWidth, 64).Anchored(Anchor.Right).At(-ScoreInset, 4);
        score.AddPicture("Rewards/trophy", TrophySize).Anchored(Anchor.Left).At(TrophyInset, 2);

        const float nameRight = ScoreInset + ScoreWidth / 2 + TrophySize / 2 - TrophyInset + NameGap;
        const float nameInset = (Height - NameHeight) / 2;
        var item = new RankItem
        {
            rankingText = row.AddLabel(Theme.Heading with { Color = Theme.FaintInk }, 116, 70).Anchored(Anchor.Left).At(76, 5),
            rankingImage = row.AddPicture("Rewards/medal_1", 104).Anchored(Anchor.Left).At(76, 5).Hidden(),
            playerNameText = row.AddLabel(Theme.Line.Left, 0, 0).Stretched(NameLeft, nameInset - 5, nameRight, nameInset + 5),
            scoreText = score.AddLabel(Theme.OnDark with { Size = 40 }, 144, 54).At(18, 2),
        };
        (item.playerNameText.MinFontSize, item.playerNameText.Ellipsis) = (32, true);
        return row.Add(item);
    }
}
