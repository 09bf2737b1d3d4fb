/*
 * Checks the choice of language, the texts it gives and the look of labels that carry a text key.
 * The constructor substitutes a good English file, a French file with a single text and a broken
 * German one. Tests then select a language through the manager and read labels or LocalizedText.
 * The choice of the first language is tested on an App built for it, with its own files and system
 * languages.
 */
namespace Joinery.Foundation.Tests;

public sealed class LanguageTests : AppTest
{
    public LanguageTests()
    {
        // The spaces and the line break around "Play" are there to show that texts are trimmed.
        Assets.Substitute("Languages/en", """{"play": "  Play\n", "level": "Level {0}"}""");
        Assets.Substitute("Languages/fr", """{"play": "Écran"}""");
        Assets.Substitute("Languages/de", "{ broken");
    }

    [Fact]
    public void Labels_follow_the_language_and_the_choice_is_remembered()
    {
        var label = Spawn(new Label());
        label.Node.Add(new LocalizedText { localizedKey = "play", toUpper = true });
        // An absent key gives an empty text, not the key itself or an exception.
        Assert.Equal(("PLAY", "Level 12", ""), (label.Text, LocalizedText.Format("level", 12), LocalizedText.Text("absent")));

        LanguageManager.Instance.SelectLang("fr");
        // The label was made before the switch and nobody touched it since: it has to follow the
        // manager by itself.
        Assert.Equal("ÉCRAN", label.Text);

        Restart();
        Assert.Equal("Français", LanguageManager.Instance.GetDisplayLang());
    }

    /// <summary>
    /// The limit is 2 units on either axis. (0.5, -2.5) exceeds it on one axis and yet both are
    /// set, and (-4, 0) ends at the same (2, -2), so the direction is not kept. Exactly 2 is still
    /// within the limit and gets no second outline.
    /// </summary>
    [Theory]
    [InlineData(3, -3, 2, -2, true)]
    [InlineData(0.5, -2.5, 2, -2, true)]
    [InlineData(-4, 0, 2, -2, true)]
    [InlineData(2, -2, 2, -2, false)]
    [InlineData(0, 0, 0, 0, false)]
    public void A_keyed_text_draws_a_far_outline_in_to_two_units_and_fills_in_with_a_second(
        float x, float y, float adjustedX, float adjustedY, bool filled)
    {
        var label = Spawn(new Label { Outline = Color.Black, OutlineDistance = new Vector2(x, y) });
        // Adding the component is what adjusts the outline; the label alone keeps the distance it
        // was given.
        label.Node.Add(new LocalizedText { localizedKey = "play" });
        Vector2? second = filled ? new Vector2(1, -1) : null;
        Assert.Equal((new Vector2(adjustedX, adjustedY), second), (label.OutlineDistance, label.SecondOutline));

        // Adjusting again changes nothing, since (2, -2) is within the limit, and the second
        // outline stays. A null label is accepted.
        EngineUtil.AdjustOutline(label);
        EngineUtil.AdjustOutline(null);
        Assert.Equal((new Vector2(adjustedX, adjustedY), second), (label.OutlineDistance, label.SecondOutline));
    }

    [Fact]
    public void A_broken_language_file_is_logged_and_leaves_the_texts_as_they_were()
    {
        LanguageManager.Instance.SelectLang("de");
        Assert.Equal("Play", LocalizedText.Text("play"));
        Assert.Single(Host.LogLines);
    }

    /// <summary>
    /// German groups with points here although its file is broken in this class, so the grouping
    /// hangs on the chosen language and not on the loaded texts. Russian uses a no-break space.
    /// </summary>
    [Theory]
    [InlineData("en", "18,500")]
    [InlineData("de", "18.500")]
    [InlineData("ru", "18\u00A0500")]
    [InlineData("jp", "18,500")]
    public void A_count_groups_its_digits_as_the_language_does(string language, string expected)
    {
        LanguageManager.Instance.SelectLang(language);
        Assert.Equal(expected, LocalizedText.Count(18500));
    }

    /// <summary>
    /// A region or encoding after the language is dropped, except that Chinese from Taiwan or Hong
    /// Kong becomes "tw". In "it_IT:id:hi" the first two are not spoken, so the third is taken;
    /// with none spoken, English is. A stored choice wins if it names a language of the game:
    /// "../prefs" does not, so the system decides.
    /// </summary>
    [Theory]
    [InlineData("it-IT", "", "en")]
    [InlineData("C", "", "en")]
    [InlineData("en_GB.UTF-8", "", "en")]
    [InlineData("es_MX", "", "es")]
    [InlineData("fr-CA", "", "fr")]
    [InlineData("pt-BR", "", "pt")]
    [InlineData("ru_RU.UTF-8", "", "ru")]
    [InlineData("de_AT@euro", "", "de")]
    [InlineData("ko-KR", "", "kr")]
    [InlineData("zh-Hant-TW", "", "tw")]
    [InlineData("zh_HK.UTF-8", "", "tw")]
    [InlineData("zh_CN", "", "zh")]
    [InlineData("ja_JP.UTF-8", "", "jp")]
    [InlineData("hi_IN.UTF-8", "", "hi")]
    [InlineData("it_IT:id:hi", "", "hi")]
    [InlineData("en_US:hi", "", "en")]
    [InlineData("pt-BR", "hi", "hi")]
    [InlineData("pt-BR", "../prefs", "pt")]
    public void The_first_language_is_the_stored_one_else_the_first_of_the_systems_that_the_game_speaks(
        string system, string stored, string expected)
    {
        using var app = new App(new AppSetup { Files = new MemoryFiles(), SystemLanguages = system.Split(':'), Log = (_, _) => { } });
        // Stored before the manager is asked for its language; an empty text counts as no choice.
        EnginePrefs.SetString("language_option", stored);
        Assert.Equal(expected, LanguageManager.Instance.CurrentLang);
    }
}
