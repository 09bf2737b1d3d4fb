/*
 * Checks which languages are read from environment variables and in what order: the LANGUAGE list
 * first, then one locale, taken from LC_ALL, LC_MESSAGES or LANG in that order, with C and POSIX
 * left out.
 */
namespace Joinery.Engine.Tests;

public sealed class SystemLocaleTests
{
    [Theory]
    [InlineData("LANG=hi_IN.UTF-8", "hi_IN.UTF-8")]
    [InlineData("LC_ALL=hi_IN.UTF-8", "hi_IN.UTF-8")]
    [InlineData("LANGUAGE=hi", "hi")]
    [InlineData("LANG=C.UTF-8 LANGUAGE=ja:en", "ja en")]
    [InlineData("LANG=en_US.UTF-8 LANGUAGE=hi:en", "hi en en_US.UTF-8")]
    [InlineData("LANG=de_DE.UTF-8 LC_ALL=fr_FR.UTF-8", "fr_FR.UTF-8")]
    [InlineData("LANG=en_US.UTF-8 LC_MESSAGES=ru_RU.UTF-8", "ru_RU.UTF-8")]
    [InlineData("LANG=ko_KR.UTF-8 LC_ALL= LANGUAGE=", "ko_KR.UTF-8")]
    [InlineData("LANG=POSIX", "")]
    [InlineData("", "")]
    public void The_language_list_comes_before_the_locale_of_messages(string variables, string expected)
    {
        // "LC_ALL=" is kept as an empty value, while an absent name gives null; both count as
        // unset.
        var set = variables.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);
        Assert.Equal(expected, string.Join(' ', SystemLocale.Languages(set.GetValueOrDefault)));
    }
}
