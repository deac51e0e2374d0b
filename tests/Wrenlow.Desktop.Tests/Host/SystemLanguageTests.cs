using Wrenlow.Desktop.Hosting;
using Wrenlow.Startup;
using Wrenlow.State;
using static Wrenlow.State.GameState;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>The language a new game starts in, read from the environment as a Linux desktop program reads its locale.</summary>
public sealed class SystemLanguageTests
{
    public static TheoryData<string, Language> Locales => new()
    {
        // LC_ALL LC_MESSAGES LANG LANGUAGE, "-" for unset
        { "- - ko_KR.UTF-8 -", Language.Korean },
        { "- - ja_JP.UTF-8 -", Language.Japanese },
        { "- - vi_VN -", Language.Vietnamese },
        { "- - en_GB.UTF-8 -", Language.English },
        { "- - de_DE.UTF-8 -", Language.English },
        { "- - zh_TW.Big5 -", Language.English },
        { "- - ko -", Language.Korean },
        { "- - ja_JP.eucJP@euro -", Language.Japanese },
        { "- - - -", Language.English },
        { "- - C -", Language.English },
        { "- - C.UTF-8 -", Language.English },
        { "- - POSIX -", Language.English },
        // The messages' own category comes before the whole locale's LANG; LC_ALL before both.
        { "- ja_JP.UTF-8 ko_KR.UTF-8 -", Language.Japanese },
        { "vi_VN.UTF-8 ja_JP.UTF-8 ko_KR.UTF-8 -", Language.Vietnamese },
        { "en_US.UTF-8 - ko_KR.UTF-8 -", Language.English },
        // A variable set empty counts as unset.
        { "'' '' ja_JP.UTF-8 -", Language.Japanese },
        // LANGUAGE's preferences come first, its first language the game speaks wins...
        { "- - en_US.UTF-8 ko:en", Language.Korean },
        { "- - de_DE.UTF-8 fr:vi_VN:ja", Language.Vietnamese },
        { "- - ko_KR.UTF-8 fr:de", Language.Korean },
        // ...except in the plain C locale, where gettext leaves every program untranslated.
        { "- - C ja", Language.English },
        { "- - - ja", Language.English },
    };

    [Theory]
    [MemberData(nameof(Locales))]
    public void A_locale_gives_its_language_and_any_other_english(string variables, Language expected)
    {
        var values = variables.Split(' ');
        var names = new[] { "LC_ALL", "LC_MESSAGES", "LANG", "LANGUAGE" };
        var env = new Dictionary<string, string>();
        for (var i = 0; i < names.Length; i++)
            if (values[i] != "-") env[names[i]] = values[i] == "''" ? "" : values[i];

        Assert.Equal(expected, SystemLanguage.FromEnvironment(name => env.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData("ko-KR", Language.Korean)]
    [InlineData("ja-JP", Language.Japanese)]
    [InlineData("vi", Language.Vietnamese)]
    [InlineData("en-US", Language.English)]
    [InlineData("pt-BR", Language.English)]
    [InlineData("", Language.English)]
    public void A_culture_name_gives_its_language_as_a_locale_does(string culture, Language expected) =>
        Assert.Equal(expected, StartLanguage.Of(culture));
}
