namespace Mossbury.Authoring.Checking;

/// <summary>What a check found: errors break a rule the game or the art relies on, warnings are worth a look.</summary>
public sealed class Findings
{
    private readonly List<string> errors = [];
    private readonly List<string> warnings = [];
    private readonly Lock gate = new();

    public IReadOnlyList<string> Errors => errors;

    public IReadOnlyList<string> Warnings => warnings;

    /// <param name="file">The file at fault, as the author knows it.</param>
    /// <param name="rule">The rule broken, in a few words.</param>
    public void Error(string file, string rule, string detail)
    {
        lock (gate)
        {
            errors.Add($"{file}: {rule}: {detail}");
        }
    }

    public void Warning(string file, string rule, string detail)
    {
        lock (gate)
        {
            warnings.Add($"{file}: {rule}: {detail}");
        }
    }
}
