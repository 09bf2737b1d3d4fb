/*
 * Builds the node trees of the two scenes in code and hands the finished parts to the components
 * that drive them. BuildMain puts MainPage on the root, the game page on the game screen's node
 * and the home page beside it, then links them. BuildNormal has the game screen alone. The
 * components declare these fields without a value, so whatever is not assigned here stays null
 * until something uses it.
 */
namespace Joinery.Game;

/// <summary>The two game scenes: the main one with its home and game pages, and the one of the endless and daily games.</summary>
internal static class MainGameScene
{
    private const float BottomButtonsY = -800;
    private const float TopBarY = 868;

    [Scene(LoadSceneUtil.gameSceneName)]
    private static Node BuildMain()
    {
        var scene = new Node(LoadSceneUtil.gameSceneName).Stretched();
        // MainPage is added before either page exists. Its OnStart uses both, so gamePage and
        // homePage must be set before the scene starts.
        var main = scene.Add<MainPage>();

        var controller = GameScreen.Build(scene);
        var game = controller.Node.Add<GamePage>();
        (game.mainGameController, game.mainGameUIController, game.mainGameBottomUI) =
            (controller, controller.mainGameUIController, controller.mainGameBottomUI);
        // The game page sits on the controller's own node, and that same node is given to it as
        // translateNode.
        game.translateNode = controller.Node;
        main.gamePage = game;

        main.homePage = BuildHome(scene);
        return scene;
    }

    [Scene(LoadSceneUtil.normalSceneName)]
    private static Node BuildNormal()
    {
        var scene = new Node(LoadSceneUtil.normalSceneName).Stretched();
        // The returned controller is not needed here, since this scene has no page to link it to.
        GameScreen.Build(scene);
        return scene;
    }

    private static HomePage BuildHome(Node scene)
    {
        var node = scene.Child("HomePage").Stretched();
        var home = node.Add<HomePage>();
        home.translateNode = node;
        node.AddWood();

        // The controller shares the page's node and is made early, because the buttons below bind
        // to its methods.
        var controller = node.Add<MainController>();
        home.mainController = controller;
        home.homeMap = node.Child("Map").Stretched();
        home.commonHome = node.Child("Home").Stretched();
        BuildCommonHome(home.commonHome, controller);

        var bar = node.AddImage("Ui/bar_top").Sized(1080, 190).Anchored(Anchor.Top, Anchor.Top).Node;
        var wallet = bar.AddWallet(controller.OnShopClick);
        // The position counts to the wallet's middle, so half its width is added to keep the left
        // edge 40 units in: a wallet 300 wide would sit at x 190.
        wallet.Node.Anchored(Anchor.Left).At(40 + wallet.Node.Size.X / 2, 6);
        // The controller's OnWake writes to this label, so it has to be assigned before the
        // component wakes.
        controller.coinText = wallet.Amount;
        home.wallet = wallet;
        bar.AddIconButton("Icons/ranking", Hue.Maple, 112).Anchored(Anchor.Right).At(-190, 4).Clicked += controller.OnRanKClick;
        bar.AddIconButton("Icons/gear", Hue.Maple, 112).Anchored(Anchor.Right).At(-62, 4).Clicked += controller.OnSettingClick;

        var side = node.Child("Side").Anchored(Anchor.TopLeft).At(110, -640);
        side.Add(new ColumnLayout { Spacing = 70, FitWidth = true, FitHeight = true });
        DailyHomeEntry.Build(side);
        BranchLineModelEntry.Build(side);
        // The page keeps this entry's node as well as the map and plain home nodes. The plain home
        // has a second button to the same level list.
        home.levelListEntry = side.Child("Levels");
        home.levelListEntry.AddHomeEntry("Icons/levels", Hue.Purple, "level_list", controller.OnLevelListClick);
        side.Child("Shop").AddHomeEntry("Rewards/shop", Hue.Gold, "shop_title", controller.OnShopClick);
        var right = node.Child("RightSide").Anchored(Anchor.TopRight).At(-110, -420);
        right.Add(new ColumnLayout { Spacing = 70, FitWidth = true, FitHeight = true });
        HomeVipEntry.Create(right);
        FreeCoinsEntry.Create(right);

        var bottom = node.AddImage("Ui/bar_bottom").Sized(1080, 260).Anchored(Anchor.Bottom, Anchor.Bottom).Node;
        var endless = bottom.AddButton("endless", Hue.Blue, 360, 150).Named("EndlessButton").At(-305, 10);
        endless.Clicked += controller.OnChallengeClickEvent;
        // The button is made without a caption because its text holds the level number; the
        // controller writes it through levelBtnText, assigned below.
        var level = bottom.AddButton(null, Hue.Green, 520, 170).Named("LevelButton").At(170, 10);
        level.Clicked += controller.OnLevelClickEvent;
        controller.levelBtnText = level.Caption;
        PlayButtonAnim.AddTo(level);

        // The side line's button opens its dialog through the page, which reports the tap.
        side.GetInChildren<BranchLineModelEntry>()!.open = home.OnBranchListClick;

        // The developers' panel, hidden until the settings' developer entry asks for it; over the bars, under the dialogs.
        LevelEditorSetting.Build(node);
        return home;
    }

    /// <summary>The home without a map: the game's sign over the wood, and the way to the level list.</summary>
    private static void BuildCommonHome(Node home, MainController controller)
    {
        home.AddShowpiece("Ui/splash", 900).At(0, 160);
        home.AddText("home_tagline", Theme.OnWood with { Size = 52 }, 900, 80).At(0, -330);
        home.AddButton("level_list", Hue.Purple, 420, 140, icon: "Icons/levels").At(0, -520).Clicked += controller.OnLevelListClick;
    }
}
