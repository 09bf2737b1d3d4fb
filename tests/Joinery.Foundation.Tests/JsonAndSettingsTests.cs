/*
 * Covers how JSON and the operator's settings file are read and saved when they are missing,
 * broken or oddly written. Missing input gives null and malformed JSON throws, whereas a bad
 * settings file costs one log line and the defaults take over. Tests put text into the in-memory
 * data folder or substitute an asset, then read it back through the public helpers. AppTest
 * supplies the host whose files and log are inspected.
 */
using System.Text.Json;
using Joinery.Foundation.Samples;

namespace Joinery.Foundation.Tests;

public sealed class JsonAndSettingsTests : AppTest
{
    [Fact]
    public void What_is_missing_gives_nothing_and_what_is_broken_throws()
    {
        Assert.Null(JsonObjectSerializer.ParseJsonFile<BuildInfo>("absent.json"));
        Assert.Null(JsonObjectSerializer.ParseJsonText<BuildInfo>(""));
        Assert.Null(JsonObjectSerializer.ParseJsonFromRes<BuildInfo>("absent"));
        // ThrowsAny is needed where the serializer may throw a type derived from JsonException.
        Assert.ThrowsAny<JsonException>(() => FileUtils.ParseToObject<BuildInfo>("""{"buildTimestamp": "soon"}"""));
    }

    [Fact]
    public void A_save_that_fails_throws_and_leaves_the_old_file()
    {
        JsonObjectSerializer.SaveJsonFile("record.json", new BuildInfo { buildCode = "old" }, isCompressed: true);
        ((MemoryFiles)Host.Files).Fails = _ => true;

        // With every file operation failing, this save reports the error to its caller, while the
        // cache's save to the same name below swallows it. Neither may harm the first record.
        Assert.Throws<IOException>(() => FileUtils.SaveJsonFile("record.json", new BuildInfo { buildCode = "new" }));
        CacheUtil<int>.Save(1, "record.json");
        // The "compressed" form is still readable text: one line without indentation, ended by a
        // newline.
        Assert.Equal("{\"buildCode\":\"old\",\"buildTimestamp\":0}\n", DataFolder.ReadText("record.json"));
    }

    [Fact]
    public void The_sample_converters_read_their_forms_and_refuse_others()
    {
        var options = new JsonSerializerOptions { Converters = { new TestConverter(), new IdConverter() } };
        T? Read<T>(string json)
        {
            // Replaces the same asset on each call, so every form goes through the real loading
            // path with the two converters.
            Assets.Substitute("sample", json);
            return FileUtils.LoadJsonFile<T>(options, "sample");
        }

        // Two spaces stand between the names: the empty piece between them must not count as a
        // name, or this would fail like "a b c" below.
        Assert.True(Read<Person>("""{"Name_a_b": "Ada  Oak", "Age": 9}""") is { FirstName: "Ada", LastName: "Oak", Age: 9 });
        Assert.Equal(("x", new Id(4)), (Read<MyType>("\"x\"")!.Value, Read<Id>("4")));
        Assert.Equal("Too many names", Assert.Throws<JsonException>(() => Read<Person>("""{"Name_a_b": "a b c"}""")).Message);
        Assert.Equal("Expected int in [1]", Assert.Throws<JsonException>(() => Read<Id>("[1]")).Message);
    }

    [Fact]
    public void Numbers_from_outside_read_the_same_whatever_the_players_number_format()
    {
        // The underscore is a real variable here, so the format stays in force until the test
        // ends. Under it "1.5" would read as 15 and "1,000" as 1; the expected 1 is 1.5 with its
        // fraction dropped.
        using var _ = new CommaDecimals();
        var json = LooseJson.Parse("""{"rate": 2.5, "count": "1.5", "coins": "1,000"}""");
        Assert.Equal(
            (2.5f, 1, 1000),
            (json.Member("rate").AsFloat(), json.Member("count").AsInt(), json.Member("coins").AsInt()));
    }

    [Theory]
    [InlineData("300")]
    [InlineData("\"high\"")]
    [InlineData("{}")]
    public void A_bad_setting_falls_back_alone_with_one_log_line(string bad)
    {
        // With two dollar signs, single braces are plain text and the doubled ones insert the bad
        // value. The comment and the trailing comma are deliberate: an operator edits this by
        // hand, and neither may cost the good settings beside the bad one.
        DataFolder.Save(OperatorSettings.FileName, $$"""
            { "scramblerConstant": {{bad}}, "webApiAddress": "https://example.org/api", /* why not */ "ads": { "seconds": 4 }, }
            """);

        Assert.Equal("plain", PayloadScrambler.eud(PayloadScrambler.eudd("plain")));
        Assert.Equal(OperatorSettings.DefaultScramblerConstant, OperatorSettings.ScramblerConstant);
        // The configured address has no slash at its end, so GetUrl has to supply one.
        Assert.Equal("https://example.org/api/user/login", Reg.GetUrl("user/login"));
        Assert.Equal(4, OperatorSettings.Root.Section("ads").Get("seconds", 0));
        // The bad constant has been asked for several times by now, yet it is logged once.
        Assert.Contains("scramblerConstant", Assert.Single(Host.LogLines));
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("[1]")]
    public void Settings_that_cannot_be_read_are_ignored_and_left_for_the_operator_to_mend(string text)
    {
        DataFolder.Save(OperatorSettings.FileName, text);

        Assert.Equal("Jnry", OperatorSettings.StoreKeyConstant);
        Assert.Single(Host.LogLines);
        // The file is not replaced by defaults, so the operator's text is still there to be
        // corrected.
        Assert.Equal(text, DataFolder.ReadText(OperatorSettings.FileName));
    }
}
