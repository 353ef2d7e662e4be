using System.Globalization;
using System.Text;
using Mossbury.Game.Data;

namespace Mossbury.Game.Tests.Support;

/// <summary>
/// Resources with small pictures for whole chapters, named and listed as the real ones are: in chapters 1 to 5 the
/// numbers 4, 8, … 24 are story pictures cut into four parts; chapter 6 is one story of nine parts.
/// </summary>
internal static class ChapterFixtures
{
    public const int Side = 6;

    /// <summary>Resources holding chapters given by index, the others listed empty.</summary>
    public static TestResources With(params int[] chapters)
    {
        var files = new List<(string Path, string Text)>();
        var registry = new StringBuilder("{ \"chapters\": {");
        for (var chapter = 0; chapter <= GameHelper.EPILOGUE_CHAPTER_IDX; chapter++)
        {
            var names = chapters.Contains(chapter) ? Names(chapter) : [];
            foreach (var name in names)
            {
                files.Add(($"Chapters/Chapter_{chapter + 1}/{name}.json", Picture(name)));
            }

            registry.Append(CultureInfo.InvariantCulture, $"{(chapter > 0 ? "," : "")} \"Chapter_{chapter + 1}\": [{string.Join(", ", names.Select(n => $"\"{n}\""))}]");
        }

        registry.Append("} }");
        files.Add(("registry.json", registry.ToString()));
        return new TestResources([.. files]);
    }

    /// <summary>A chapter's names in registry order: each story's parts, then the story.</summary>
    public static List<string> Names(int chapter)
    {
        var number = chapter + 1;
        if (chapter == GameHelper.EPILOGUE_CHAPTER_IDX)
        {
            return [.. Enumerable.Range(1, 9).Select(part => $"{number}-1_{part}"), $"{number}-1_full"];
        }

        var names = new List<string>();
        for (var k = 1; k <= 24; k++)
        {
            if (k % 4 == 0)
            {
                names.AddRange(Enumerable.Range(1, 4).Select(part => $"{number}-{k}_{part}"));
                names.Add($"{number}-{k}_full");
            }
            else
            {
                names.Add($"{number}-{k}");
            }
        }

        return names;
    }

    /// <summary>The playable pictures of a chapter, in the order their progress is numbered.</summary>
    public static List<string> Playable(int chapter) => [.. Names(chapter).Where(name => !name.Contains("full", StringComparison.Ordinal))];

    private static string Picture(string name)
    {
        var rows = Enumerable.Range(0, Side).Select(y => "[" + string.Join(",", Enumerable.Range(0, Side).Select(x => (x + y) % 3)) + "]");
        var split = name.Contains('_', StringComparison.Ordinal) && !name.EndsWith("full", StringComparison.Ordinal)
            ? $", \"splitInfo\": {{ \"x\": 0, \"y\": 0, \"z\": {(name.StartsWith("6-", StringComparison.Ordinal) ? 9 : 4)} }}"
            : "";
        return $$"""
            {
              "id": "{{name}}",
              "title": { "en_US": "Picture {{name}}", "ko_KR": "그림 {{name}}", "ja_JP": "絵 {{name}}" },
              "story": { "en_US": "The story of {{name}}.", "ko_KR": "{{name}} 이야기.", "ja_JP": "{{name}}のお話。" },
              "map": [{{string.Join(",", rows)}}],
              "size": { "x": {{Side}}, "y": {{Side}} },
              "palette": { "0": "#88afa5", "1": "#d09ca2", "2": "#4a3550" },
              "Difficulty": 2{{split}}
            }
            """;
    }
}
