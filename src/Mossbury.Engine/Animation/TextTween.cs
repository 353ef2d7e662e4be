namespace Mossbury.Engine.Animation;

/// <summary>
/// Types a string in, character by character over the duration. With rich text a markup tag such as
/// <c>&lt;color=#fff&gt;</c> counts as no character and appears whole, never half typed.
/// </summary>
internal sealed class TextTween(Func<string> getter, Action<string> setter, string end, bool richText, float duration, object? target)
    : Tween(target, duration)
{
    // Every stage of the typing is made when the tween starts, so that typing allocates nothing per frame.
    private string[] stages = [];
    private int shown = -1;

    private protected override void Begin()
    {
        var start = getter();
        var to = IsRelative ? start + end : end;
        var ends = VisibleEnds(to, richText);
        stages = new string[ends.Count + 1];
        for (var count = 0; count <= ends.Count; count++)
        {
            var cut = count == ends.Count ? to.Length : count == 0 ? 0 : ends[count - 1];
            // Rich text shows the typed part alone: cutting the old text could split one of its tags.
            var rest = richText || count >= start.Length ? "" : start[count..];
            stages[count] = to[..cut] + rest;
        }
    }

    private protected override void RenderPass(int pass, float progress)
    {
        var count = (int)Math.Round(Eased(pass, progress) * (stages.Length - 1), MidpointRounding.AwayFromZero);
        count = Math.Clamp(count, 0, stages.Length - 1);
        if (count != shown)
        {
            shown = count;
            setter(stages[count]);
        }
    }

    /// <summary>Where each visible character of the text ends; a tag before a character is typed with it.</summary>
    private static List<int> VisibleEnds(string text, bool richText)
    {
        var ends = new List<int>(text.Length);
        var i = 0;
        while (i < text.Length)
        {
            if (richText && text[i] == '<' && text.IndexOf('>', i + 1) is var close and > 0)
            {
                i = close + 1;
                continue;
            }

            i += char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? 2 : 1;
            ends.Add(i);
        }

        return ends;
    }
}
