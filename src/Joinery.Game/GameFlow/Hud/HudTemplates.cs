namespace Joinery.Game;

/// <summary>The pieces that the HUD makes as a game goes: goal entries, floating labels, conveyor arrows and sparkles.</summary>
internal static class HudTemplates
{
    private const float GoalIcon = 84;
    private const float PraiseHeight = 176;

    /// <summary>The praise word's outline stands off the type as a banner title's does.</summary>
    private const float PraiseOutline = 3;

    /// <summary>The board cell that the hole pictures are drawn for; the HUD scales them to the board.</summary>
    private const float MoleCell = 118;

    private static readonly ParticleEffect StarBurst = new("Particles/star")
    {
        Burst = 10,
        Speed = (160, 420),
        Drag = 3,
        Life = (0.4f, 0.7f),
        Size = (26, 46),
        Spin = (-180, 180),
        Colors = [Color.White, Theme.Gold],
        SizeOverLife = [1, 0.8f, 0],
    };

    private static readonly ParticleEffect Earth = new("Particles/dirt", "Particles/stone_1", "Particles/stone_2")
    {
        Burst = 9,
        Radius = 30,
        Direction = (30, 150),
        Speed = (220, 420),
        Gravity = -1400,
        Life = (0.45f, 0.7f),
        Size = (16, 30),
        Spin = (-240, 240),
        SizeOverLife = [1, 0.7f],
    };

    [Template(MainGameUIController.TargetShowPath)]
    private static Node BuildGoal() => Goal(dice: false);

    [Template(MainGameUIController.DiceTargetShowPath)]
    private static Node BuildDiceGoal() => Goal(dice: true);

    [Template(MainGameUIController.ScoreLabelPath)]
    private static Node BuildScoreLabel()
    {
        var label = new Node().Sized(360, 110).Sorted(SortLayer.Effects, 1);
        label.AddLabel(Theme.Reward with { Size = 84 }, 360, 110);
        return label;
    }

    [Template(MainGameUIController.MoreScoreLabelPath)]
    private static Node BuildComboLabel()
    {
        var combo = new Node().Sized(MainGameUIController.PraiseWidth, PraiseHeight).Sorted(SortLayer.Effects);
        combo.Add(new Image { Sprite = Sprite.Get("Ui/ribbon_gold") });
        combo.AddLabel(Hue.Gold.Text(88) with { OutlineDistance = PraiseOutline }, MainGameUIController.PraiseWidth - MainGameUIController.PraiseEnds, 124).Named("Words").At(0, 22);
        return combo;
    }

    [Template(MainGameUIController.GoldNumPath)]
    private static Node BuildCoinAmount()
    {
        var amount = new Node().Sized(220, 90).Sorted(SortLayer.Effects);
        amount.AddLabel(Theme.Reward with { Size = 68 }, 220, 90);
        return amount;
    }

    [Template(MainGameUIController.StarEffectPath)]
    private static Node BuildStarEffect()
    {
        var effect = new Node().Sorted(SortLayer.Effects);
        effect.AddParticles(StarBurst);
        effect.Add(new SelfDestruct(1));
        return effect;
    }

    /// <summary>The hole under a cell where a mole may come out: earth, which a mole's coming out throws up.</summary>
    [Template(MainGameUIController.MoleHolePath)]
    private static Node BuildMoleHole()
    {
        var node = new Node().Sized(MoleCell, MoleCell);
        var hole = node.Add<MoleHole>();
        hole.hole = node.AddImage("Elements/mole_hole").Named("Image");
        hole.particles = node.AddParticles(Earth, playsOnEnable: false);
        return node;
    }

    [Template(MainGameUIController.ConveyorBeltFolder + nameof(ArrowDirector.Top))]
    private static Node BuildArrowTop() => Arrow("Board/arrow_top");

    [Template(MainGameUIController.ConveyorBeltFolder + nameof(ArrowDirector.Bottom))]
    private static Node BuildArrowBottom() => Arrow("Board/arrow_bottom");

    [Template(MainGameUIController.ConveyorBeltFolder + nameof(ArrowDirector.Left))]
    private static Node BuildArrowLeft() => Arrow("Board/arrow_left");

    [Template(MainGameUIController.ConveyorBeltFolder + nameof(ArrowDirector.Right))]
    private static Node BuildArrowRight() => Arrow("Board/arrow_right");

    /// <summary>A goal's icon with what is still to collect beside it, a tip for dice, and the tick of a goal done.</summary>
    private static Node Goal(bool dice)
    {
        var entry = new Node().Sized(GoalIcon + 76, GoalIcon);
        var icon = entry.Child("Icon").Sized(GoalIcon, GoalIcon).At(-38, 0).Add(new Image { Fit = ImageFit.Contain });
        if (dice)
            icon.Sprite = Sprite.Get("Elements/dice_5");
        entry.AddLabel(Theme.Line with { Size = 54, Outline = Theme.Cream }, 80, 70).Named("Text").Anchored(Anchor.Right).At(-40, 0);
        entry.AddLabel(Theme.OnWood with { Size = 40, Color = Theme.Bad }, 90, 56).Named("TipText").At(30, 60).Hidden();
        entry.AddIcon("Icons/tick", 64, Theme.Good).Named("finish").At(38, -4).Hidden();
        return entry;
    }

    private static Node Arrow(string sprite)
    {
        var arrow = new Node().Sized(94, 94);
        arrow.AddImage(sprite).Named("Image");
        return arrow;
    }

    /// <summary>Removes its node after a time.</summary>
    private sealed class SelfDestruct(float seconds) : Component
    {
        protected override void OnStart() => After(seconds, Node.Destroy);
    }
}
