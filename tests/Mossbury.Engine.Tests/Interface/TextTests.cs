/*
 * Checks how text is broken into lines, which fonts its characters come from, and how it is
 * aligned, sized and coloured. The line-breaking tests drive TextLayout directly: Shape takes the
 * text, font and language, then Arrange sets the size, line spacing and width, and must come
 * before the lines are read. The tests of alignment, best fit, tags and preferred sizes build a
 * Text on a stage and look at its finished mesh or its measurements. Layout and font work runs
 * inside a host, which the helpers at the end create for a given language.
 */
using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Tests.Interface;

public class TextTests
{
    [Theory]
    [InlineData("en", "Wren types captions for a seed catalogue late into the night, and a grey cat watches her.", 180)]
    [InlineData("ko", "렌은 밤늦게까지 씨앗 목록의 설명을 타자로 치고, 회색 고양이가 그녀를 지켜본다.", 150)]
    public void English_and_Korean_break_only_between_words(string language, string sentence, float width)
    {
        var lines = Lines(language, sentence, width);

        Assert.True(lines.Length > 2);
        // Joining the lines with spaces and splitting again must give back the same words. A break
        // inside a word would turn it into two entries and fail here.
        Assert.Equal(sentence.Split(' '), string.Join(' ', lines).Split(' '));
        // The space at a break must belong to neither line, or it would shift centred and
        // right-aligned text.
        Assert.All(lines, line => Assert.Equal(line.Trim(), line));
    }

    [Fact]
    public void Japanese_breaks_between_characters_but_never_before_closing_marks_or_after_opening_ones()
    {
        const string sentence = "猫のシンブルは屋根の上へ登り、「昨日はなかった梯子」を見上げた。月は色を一つずつ借りていった。";

        // Several widths move the breaks to different characters, so the rule is tried at more
        // than one place in the sentence.
        foreach (var width in new[] { 60f, 75f, 90f, 110f, 130f })
        {
            var lines = Lines("ja", sentence, width);

            // Japanese has no spaces to drop at a break, so the lines put end to end must equal
            // the sentence exactly.
            Assert.Equal(sentence, string.Concat(lines));
            Assert.True(lines.Length > 3);
            // The first line is skipped because its opening character is the start of the text and
            // not the result of a break.
            Assert.All(lines.Skip(1), line => Assert.DoesNotContain(line[0], "、。」ー"));
            Assert.All(lines, line => Assert.NotEqual('「', line[^1]));
        }
    }

    [Fact]
    public void A_closing_mark_that_would_start_a_line_takes_the_character_before_it_along()
    {
        // Each line holds three kana; the full stop may not open a line, so "う" moves down with it.
        var lines = Lines("ja", "あいう。えお", width: ThreeKana());

        Assert.Equal(["あい", "う。え", "お"], lines);
    }

    [Fact]
    public void Hard_breaks_hold_and_a_word_longer_than_the_line_is_cut_inside()
    {
        using var host = Host("en");
        host.Inside(() =>
        {
            var layout = new TextLayout();
            layout.Shape("first\nsecond line", rich: false, Font.Regular, "en");
            // At 1000 units nothing needs to wrap, so the two lines can come only from the
            // newline.
            layout.Arrange(20, 1, 1000);
            Assert.Equal(["first", "second line"], Enumerable.Range(0, layout.LineCount).Select(layout.LineText));
            Assert.False(layout.BrokeWord);

            // The same layout is shaped again, so BrokeWord must now describe the new text. With
            // no space to break at, a width of 60 forces a cut inside the word.
            layout.Shape("Mossburyyyyyyyyyyyy", rich: false, Font.Regular, "en");
            layout.Arrange(20, 1, 60);
            Assert.True(layout.LineCount > 1);
            Assert.True(layout.BrokeWord);
        });
    }

    [Theory]
    [InlineData("ko", "KR")]
    [InlineData("ja", "JP")]
    [InlineData("ko-KR", "KR")]
    public void Characters_the_font_lacks_come_from_the_system_font_for_the_language(string language, string family)
    {
        using var host = Host(language);
        host.Inside(() =>
        {
            var library = FontLibrary.Current;
            // The regular face serves as the baseline: the Han character must come from another
            // face, and the Latin letter must stay in this one.
            var regular = library.FaceOf(Font.Regular);
            // A Han character is drawn differently in Korea and Japan: the language picks the face.
            var (face, glyph) = library.Resolve(regular, '漢', bold: false, language);
            Assert.NotEqual(regular, face);
            // Glyph 0 is the font's missing-character glyph, so any other number means the face
            // can really draw the character.
            Assert.NotEqual(0, glyph);
            Assert.Contains(family, library.Faces[face].FamilyName, StringComparison.Ordinal);
            // The expected glyph comes from the same call, so what this pins down is the face: a
            // letter the regular font has must not fall back.
            Assert.Equal((regular, library.Resolve(regular, 'A', false, language).Glyph), library.Resolve(regular, 'A', false, language));
        });
    }

    [Theory]
    [InlineData(Alignment.UpperLeft)]
    [InlineData(Alignment.UpperCenter)]
    [InlineData(Alignment.UpperRight)]
    [InlineData(Alignment.MiddleLeft)]
    [InlineData(Alignment.MiddleCenter)]
    [InlineData(Alignment.MiddleRight)]
    [InlineData(Alignment.LowerLeft)]
    [InlineData(Alignment.LowerCenter)]
    [InlineData(Alignment.LowerRight)]
    public void Alignment_places_the_ink_at_its_side_of_the_box(Alignment alignment)
    {
        Text? text = null;
        using var stage = Stage.Build(root =>
            text = Stage.Place(root, "label", 0, 0, 300, 200).Add(new Text { Value = "Moon", FontSize = 30, Alignment = alignment }));

        var ink = stage.Inside(() => Ink(text!.Mesh));

        // Ink sits within a few units of the sides it aligns to (glyphs have side bearings and the line its ascent).
        var (h, v) = (alignment.Horizontal(), alignment.Vertical());
        // Slack is the room left beside the ink, and the alignment factor says how much of it goes
        // before the ink. Ink 80 wide leaves 220; a factor of 0.5 expects it to start at 110, and
        // 98 to 122 passes.
        var slackX = 300 - ink.Width;
        var slackY = 200 - ink.Height;
        Assert.InRange(ink.X, (slackX * h) - 12, (slackX * h) + 12);
        // Y grows upwards, so the gap above the ink is the box height less the ink's top.
        Assert.InRange(200 - ink.YMax, (slackY * v) - 14, (slackY * v) + 14);
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits_without_cutting_words()
    {
        Text? longText = null;
        Text? shortText = null;
        using var stage = Stage.Build(root =>
        {
            longText = Stage.Place(root, "long", 0, 0, 200, 80).Add(new Text { Value = "The lamps went out one by one across the hill", BestFit = true, MinSize = 8, MaxSize = 60 });
            shortText = Stage.Place(root, "short", 0, 100, 200, 80).Add(new Text { Value = "Hi", BestFit = true, MinSize = 8, MaxSize = 30 });
        });

        stage.Inside(() =>
        {
            var size = longText!.Mesh.FontSize;
            // The range leaves out both limits, 8 and 60, so the size must have come from fitting
            // the text and not from clamping.
            Assert.InRange(size, 9, 59);
            Assert.InRange(Ink(longText.Mesh).Height, 1, 80);
            var bigger = new TextLayout();
            bigger.Shape(longText.Value, false, Font.Regular, "en");
            bigger.Arrange(size + 1, 1, 200);
            // One size larger must fail, by being too tall for the box or by cutting a word;
            // otherwise the chosen size was not the largest.
            Assert.True(bigger.Height > 80 || bigger.BrokeWord);
            // Short text would fit at a larger size, so it stops at its maximum of 30.
            Assert.Equal(30, shortText!.Mesh.FontSize);
        });
    }

    [Fact]
    public void Colour_and_bold_tags_colour_and_embolden_their_parts_and_unknown_tags_stay_as_written()
    {
        Text? text = null;
        using var stage = Stage.Build(root =>
            text = Stage.Place(root, "label", 0, 0, 380, 100).Add(new Text { Value = "<color=#d09ca2>Tea</color> and <b>cake</b> <i>", FontSize = 24 }));

        stage.Inside(() =>
        {
            var glyphs = text!.Mesh.Glyphs;
            var library = FontLibrary.Current;
            // Spaces add no glyphs and known tags vanish, which leaves "Tea", "and", "cake" and
            // the three characters of the unknown "<i>".
            Assert.Equal(3 + 3 + 4 + 3, glyphs.Count);
            Assert.All(glyphs.Take(3), g => Assert.Equal(new Color32(0xd0, 0x9c, 0xa2, 255), g.Color));
            // A null colour means the glyph carries none of its own, so the closing tag must have
            // ended the tint.
            Assert.All(glyphs.Skip(3), g => Assert.Null(g.Color));
            // "Tea" and "and" take the first six glyphs, so the next four are "cake".
            Assert.All(glyphs.Skip(6).Take(4), g => Assert.Equal(library.FaceOf(Font.Bold), g.Face));
            Assert.Equal(library.FaceOf(Font.Regular), glyphs[^1].Face);
        });
    }

    [Fact]
    public void Preferred_sizes_follow_the_width_the_spacing_and_the_overflow()
    {
        Text? text = null;
        using var stage = Stage.Build(root =>
            text = Stage.Place(root, "label", 0, 0, 120, 60).Add(new Text { Value = "A ladder that was not on her roof yesterday", FontSize = 20 }));

        stage.Inside(() =>
        {
            var t = text!;
            // A width of 10,000 keeps the sentence on one line, which gives the height of a single
            // line to compare with.
            var oneLine = t.PreferredHeightAt(10_000);
            Assert.True(t.PreferredWidth > 300);
            Assert.True(t.PreferredHeightAt(120) > 2 * oneLine);
            // The box is 120 wide, so the preferred height must be the one measured at that width.
            Assert.Equal(t.PreferredHeightAt(120), t.PreferredHeight);

            // Truncated to the lines that fit the 60 units, or every line when it may overflow.
            Assert.Equal(2, t.LineCount);
            t.VerticalOverflow = VerticalOverflow.Overflow;
            Assert.True(t.LineCount > 2);
            t.LineSpacing = 2;
            // Line spacing acts between lines, so a single line keeps its height.
            Assert.True(t.PreferredHeightAt(10_000) == oneLine);
            // Operands are evaluated from left to right: the left side is measured at spacing 2
            // before the lambda sets it back to 1. Taking one line off the right side leaves the
            // part that spacing scales, which should roughly double. The spacing stays at 1
            // afterwards.
            Assert.True(t.PreferredHeightAt(120) > 1.8f * new Func<float>(() =>
            {
                t.LineSpacing = 1;
                return t.PreferredHeightAt(120) - oneLine;
            })());
            // With horizontal overflow the text no longer wraps, so the whole sentence is one
            // line.
            t.HorizontalOverflow = HorizontalOverflow.Overflow;
            Assert.Equal(1, t.LineCount);
        });
    }

    /// <summary>
    /// Joins the bounds of the mesh's glyphs into one box. The extremes it starts from are replaced
    /// by the first glyph, so the mesh must hold at least one for the result to mean anything.
    /// </summary>
    private static Rect Ink(TextMesh mesh)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var glyph in mesh.Glyphs)
        {
            min = Vector2.Min(min, glyph.Bounds.Min);
            max = Vector2.Max(max, glyph.Bounds.Max);
        }

        return Rect.FromMinMax(min, max);
    }

    /// <summary>
    /// The scene is registered but not loaded, as these tests need just the host's fonts and
    /// language. The caller disposes the host.
    /// </summary>
    private static HeadlessHost Host(string language) =>
        new(() => SceneManager.Current.Register("Empty", () => { }), language: language);

    private static string[] Lines(string language, string text, float width)
    {
        using var host = Host(language);
        return host.Inside(() =>
        {
            var layout = new TextLayout();
            layout.Shape(text, rich: false, Font.Regular, language);
            layout.Arrange(20, 1, width);
            // LineText is read lazily by Select, so ToArray must run here, while the host is still
            // alive.
            return Enumerable.Range(0, layout.LineCount).Select(layout.LineText).ToArray();
        });
    }

    /// <summary>
    /// Measures three kana on an unbounded line instead of fixing a number, so the test follows the
    /// font's own widths. The extra unit keeps rounding from pushing the third one down.
    /// </summary>
    private static float ThreeKana()
    {
        using var host = Host("ja");
        return host.Inside(() =>
        {
            var layout = new TextLayout();
            layout.Shape("あいう", rich: false, Font.Regular, "ja");
            layout.Arrange(20, 1, float.PositiveInfinity);
            return layout.Width + 1;
        });
    }
}
