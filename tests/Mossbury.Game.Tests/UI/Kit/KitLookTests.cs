/*
 * Draws a settings panel and a quit dialog in one scene and checks, in three languages and in
 * light and dark, that each heading stays clear of its close button. The scene is put together
 * from kit parts; the test lets it settle, takes a screenshot and then compares world bounds. The
 * object names Quit and Settings tie the scene to the checks.
 */
using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Tests.Support;
using Mossbury.Game.UI;
using Mossbury.Game.UI.Settings;

namespace Mossbury.Game.Tests.UI;

public sealed class KitLookTests
{
    [Theory]
    [InlineData("en", false)]
    [InlineData("ko", true)]
    [InlineData("ja", false)]
    public void A_dialog_heading_keeps_clear_of_its_close_button(string language, bool dark)
    {
        using var game = TestGame.Showing(Showcase, language, prepare: data => data.Settings!.IsDarkMode = dark);
        game.Wait(0.5f);
        game.Screenshot($"kit-{language}-{(dark ? "dark" : "light")}");

        foreach (var name in new[] { "Quit", "Settings" })
        {
            // The dialog holds its box inside a further object, so the box is asked for; the panel
            // is itself the box.
            var box = name == "Quit" ? Kit.BoxOf(game.Find(name)) : game.Find(name);
            var heading = game.Inside(() => box.Find("Heading")!.Rect.WorldBounds);
            var close = game.Inside(() => box.Find("CloseButton")!.Rect.WorldBounds);
            var boxBounds = game.Inside(() => box.Rect.WorldBounds);
            Assert.False(heading.Overlaps(close), $"{name}: the heading runs under the close button");
            // The left, right and top edges must lie within the box; touching an edge still
            // passes.
            Assert.True(close.X >= boxBounds.X && close.XMax <= boxBounds.XMax && close.YMax <= boxBounds.YMax, $"{name}: the close button leaves its box");
        }
    }

    private static void Showcase()
    {
        var canvas = Kit.Canvas("Canvas");
        var area = Kit.SafeArea(canvas);
        var back = new SceneObject("Back", area);
        back.Rect.Stretch();
        back.Add(new Image { Color = Kit.ChapterAccent(2) });
        Kit.Panel("Settings", new Vector2(520, 560)).Top(40).Holding(
            Kit.Heading(Labels.Settings).Top(24),
            Kit.SwitchRow("music", Labels.Music, out _).Top(96),
            Kit.ChipRow(5, out var chips).Top(160),
            Kit.SwitchRow("dark-mode", Labels.DarkMode, out var darkMode).Top(224),
            Kit.SwitchRow("highlight", Labels.ColorHighlight, out _).Top(288),
            Kit.Row(16, Kit.Choice(new MoveScreenOptionButton(), "one-finger", Labels.DragMoves), Kit.Choice(new MoveScreenOptionButton { selected = true }, "brush", Labels.DragPaints)).Top(370),
            Kit.Body(Labels.DragNote, 90).Top(440),
            Kit.CloseButton(out _)).SetParent(area);
        // Set while the scene is being built, so the screenshot also shows a switch that is on and
        // a chip that is chosen.
        darkMode._isOn = true;
        chips[1].selected = true;
        Kit.Dialog("Quit", new Vector2(440, 300),
            Kit.Heading(Labels.QuitQuestion).Top(56),
            Kit.Row(20, Kit.Button(Labels.Rate, out _, icon: "star", primary: false, size: new Vector2(180, 72)), Kit.Button(Labels.Quit, out _, icon: "quit", size: new Vector2(180, 72))).Bottom(48),
            Kit.CloseButton(out _)).SetParent(area);
        // Shifts the parent of the quit box 300 units off centre, to show it apart from the
        // settings panel.
        Kit.BoxOf(area.Find("Quit")!).Parent!.At(0, -300);
    }
}
