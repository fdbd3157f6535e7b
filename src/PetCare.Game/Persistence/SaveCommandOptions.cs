/*
 * Sorts the words of a save command into named values and bare flags, using the two lists of
 * allowed names the caller passes to Parse. An instance comes only from a parse that succeeded,
 * and Value and Has then query it.
 */
namespace PetCare.Game.Persistence;

/// <summary>The <c>--name value</c> options and <c>--flag</c> switches of one save command.</summary>
internal sealed class SaveCommandOptions
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _flags = new(StringComparer.Ordinal);

    private SaveCommandOptions()
    {
    }

    /// <summary>Null, with a one-line <paramref name="error"/>, for an unknown, repeated or valueless option.</summary>
    public static SaveCommandOptions? Parse(ReadOnlySpan<string> args, string[] valued, string[] flags, out string error)
    {
        var options = new SaveCommandOptions();
        for (var i = 0; i < args.Length; i++)
        {
            var name = args[i];
            var seen = options._values.ContainsKey(name) || options._flags.Contains(name);
            if (seen)
            {
                error = $"{name} is given twice";
                return null;
            }
            if (flags.Contains(name))
            {
                options._flags.Add(name);
            }
            else if (valued.Contains(name))
            {
                // The next word is taken as the value even when it starts with a dash, which lets
                // "--coins -5" work. An empty word counts as no value.
                if (i + 1 >= args.Length || args[i + 1].Length == 0)
                {
                    error = $"{name} needs a value";
                    return null;
                }
                options._values[name] = args[++i];
            }
            else
            {
                error = $"unknown option '{name}'";
                return null;
            }
        }
        error = "";
        return options;
    }

    /// <summary>
    /// Null when the option was not given, and also for a flag, which has no value.
    /// </summary>
    public string? Value(string name) => _values.GetValueOrDefault(name);

    public bool Has(string name) => _values.ContainsKey(name) || _flags.Contains(name);
}
