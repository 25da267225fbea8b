/*
 * Checks the interface words in both languages: the word table, the start screen's button label,
 * and the line breaks of a Chinese question in the top bar. The first test works on the table and
 * a character list read from disk, without a running game. The other two drive a game and choose
 * the language before the screen under test shows, one through UiText.UseChinese, the other
 * through the boot configuration.
 */
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Panels;

public class UiTextTests
{
    [Fact]
    public void Every_interface_word_has_both_languages_and_the_font_holds_every_character()
    {
        var font = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Assets", "fonts", "TrickTapSans-chars.txt"));
        foreach (var word in UiText.All)
        {
            string en = UiText.Get(word, chinese: false), cn = UiText.Get(word, chinese: true);
            Assert.NotEqual(en, cn); // a word without a row falls back to its name in both
            // Spaces need no entry in the list. The missing characters are collected, not just
            // counted, so that the failure message can name them.
            var missing = cn.Where(c => c != ' ' && !font.Contains(c)).ToArray();
            Assert.True(missing.Length == 0, $"{word}: the font lacks '{new string(missing)}'; run tools/font/cut_font.py");
        }
    }

    [Fact]
    public void Labels_take_the_language_in_effect_when_they_show()
    {
        using var p = new PanelGame();
        UiText.UseChinese = static () => true;
        p.ToStartScreen();
        var label = p.Start.playBtn!.transform.Find("Text")!.GetComponent<Engine.UI.Text>()!;
        Assert.Equal(UiText.Get(UiWord.Play, chinese: true), label.text);
    }

    [Theory]
    [InlineData("level84", "好冷！她快冻僵了，", "什么能让她暖和起来？")]
    public void A_chinese_question_in_the_bar_is_balanced_over_its_lines(string template, string first, string second)
    {
        int level = Level.LevelNumbers.Of(template);
        using var g = HeadlessGame.Boot(new BootConfig
        {
            Network = () => Reachability.LocalArea,
            Language = Game.Services.Localisation.MyLanguage.ChineseSimplified,
        });
        Settings.SetInt(Game.Core.Data.UNLOOK_LEVEL, level);
        Settings.SetInt(Game.Core.Data.CUR_LEVEL, level);
        g.PlayFromStartScreen();
        var tip = ((TopPlane)UIManager.Instance.topPlane!).tipText!;
        // A line is a start and a length into the full text, so its wording has to be cut out
        // before it can be compared.
        var lines = tip.lines.Select(l => tip.text.Substring(l.Start, l.Length)).ToArray();
        // Not "...起" over a lone "来？": the break falls after the comma.
        Assert.Equal(new[] { first, second }, lines);
    }
}
