/*
 * Checks how texts and sprites are chosen by language. StringsTemplate reads the YAML string
 * tables, with the language taken from the settings or else from the device, whereas I18N reads
 * words.txt by the language the channel reports. Labels in new objects are filled by using their
 * object names as keys.
 */
namespace Bixie.Game.Tests;

public class LanguageTests
{
    [IsolatedTheory]
    [InlineData(false, "{}", "Save to\nDevice", "title")]
    [InlineData(true, "{}", "保存到\n设备", "title_cn")]
    [InlineData(false, "language: Chinese", "保存到\n设备", "title_cn")]
    public void TheSettingsChooseTheLanguageOrLeaveItToThePlayer(bool wantsChinese, string settings, string text, string sprite)
    {
        // The third row has an English device but Chinese settings, and the settings win.
        App.Language = wantsChinese ? Language.Chinese : Language.English;
        Stage.AddFile("SettingAsset.yaml", settings);

        Assert.Equal(text, StringsTemplate.Tem("@snapshot", "photos")!.text);
        // Either name leads to the sprite of the current language, so _cn is taken off as well as
        // added.
        Assert.All(["title", "title_cn"], name => Assert.Equal(sprite, BixieUtils.GetSpriteNameByLang(name)));
    }

    [IsolatedFact]
    public void APageAddsStringsInAFileOfItsOwnButNoKeyTwice()
    {
        Stage.AddFile("Tables/Strings/Zoo.yaml", "'@zoo:hello': { en: Hello, zh: 你好 }");
        Assert.Equal("Hello", StringsTemplate.Tem("@zoo:hello")!.text);
        Assert.Equal(3, StringsTemplate.Tem("notifi:nextday")!.text.Split("|||").Count(variant => variant == variant.Trim()));

        // The leading line break puts the repeated key on the second line, which the message must
        // point to.
        Stage.AddFile("Tables/Strings/Zoo2.yaml", "\n'@zoo:hello': { en: Hi, zh: 嗨 }");
        var mistake = Assert.Throws<ContentException>(() => Content.Load<StringsTable>(StringsTable.Path));
        Assert.StartsWith("Tables/Strings/Zoo2.yaml:2:", mistake.Message);
    }

    [IsolatedFact]
    public void WordsFollowTheChannelsLanguage()
    {
        var device = FakeDevice.Launch();
        // The first "=" ends the key, so the value keeps its own "=". The backslash and n typed in
        // the file become a line break, the first two columns are the languages and a third is
        // ignored. Lines starting with # are skipped, so "# C" is no key.
        Stage.AddFile("words.txt", "# C=x|||y\r\n\r\nA=1=2\\nnext|||甲|||ignored\r\n");

        // Case matters here: "Chinese" still gives the first column and only "chinese" gives the
        // second.
        device.Answers[1402] = "Chinese";
        Assert.Equal("1=2\nnext", I18N.Get("A"));
        device.Answers[1402] = "chinese";
        Assert.Equal("甲", I18N.Get("A"));
        Assert.Equal("", I18N.Get("# C"));
        Assert.Equal(["No text for :# C"], Stage.TakeErrors());
    }

    [IsolatedTheory]
    [InlineData("OPPO", "later")]
    [InlineData("AMAZON", null)]
    public void OnlyAppsOfThisChannelArePromoted(string channel, string? link)
    {
        FakeDevice.Launch().Answers[126] = channel;
        // The part after the underscore is matched to the channel regardless of case. The two cat
        // keys also count as one, with the later value replacing the earlier, so the random pick
        // has a single outcome.
        Stage.AddFile("SettingAsset.yaml", """
            promoteGames: [{ key: cat_Oppo, value: earlier }, { key: dog_vivo, value: other }, { key: CAT_OPPO, value: later }]
            """);

        Assert.Equal(link, I18N.GetRandomPromoteGame()?.value);
    }

    [IsolatedFact]
    public void ANewObjectGetsItsShownLabelsFilledAndTheRestOnRequest()
    {
        Stage.ExpectWarning("the key @no:such is missing");
        Stage.AddFile("Note.template.yaml", """
            active: false
            children:
              - { name: "@level:now", Label: authored }
              - { name: "@no:such", Label: authored }
              - { name: hidden, active: false, children: [{ name: "@survey:boy", Label: authored }] }
            """);
        var note = Common.InstantiateDump("Note", new("parent"));
        // Not yet evaluated: each assertion below reads the labels afresh, so the same query sees
        // the text change.
        var texts = note.GetAllInChildren<Label>().Select(label => label.Text);

        Assert.Equal(["Current Level", "authored", "authored"], texts);
        Assert.Contains("the key @no:such is missing", Stage.Logged);
        // Now the label under the inactive object is filled too, while the one with an unknown key
        // keeps its authored text.
        BixieUtils.AutoSetLabel(note);
        Assert.Equal(["Current Level", "authored", "Boy"], texts);
    }
}
