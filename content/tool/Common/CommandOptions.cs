/*
 * Sorts a command's arguments once, in the constructor, into a value map, a switch set and a
 * positional list, and the lookups afterwards only read those. Names are stored as typed, dashes
 * included, so a switch is asked for as "--name". Matching is ordinal and so case-sensitive.
 */
using System.Globalization;

namespace TidyRooms.ContentTool.Common;

/// <summary>Splits a command's arguments into "--name value" options, "--flag" switches and the rest.</summary>
public sealed class CommandOptions
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> flags = new(StringComparer.Ordinal);

    public List<string> Positional { get; } = [];

    /// <param name="valued">The options that take a value; any other "--word" is a switch.</param>
    public CommandOptions(string[] args, params string[] valued)
    {
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            if (valued.Contains(arg))
            {
                if (i + 1 >= args.Length)
                    throw new ArgumentException($"{arg} needs a value");
                // Takes the next argument whatever it looks like, so a valued "--a" followed by
                // "--b" stores "--b". A repeated option keeps its last value.
                values[arg] = args[++i];
            }
            else if (arg.StartsWith("--", StringComparison.Ordinal))
                flags.Add(arg);
            else
                Positional.Add(arg);
        }
    }

    public string? Value(string name) => values.GetValueOrDefault(name);

    public int Int(string name, int fallback)
    {
        // The fallback is returned unchecked; only typed text must be above zero, so "0", "-3" and
        // an overflowing number throw.
        if (!values.TryGetValue(name, out var text))
            return fallback;
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : throw new ArgumentException($"{name} needs a positive whole number, not \"{text}\"");
    }

    public bool Flag(string name) => flags.Contains(name);
}
