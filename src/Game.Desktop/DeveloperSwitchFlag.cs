using System.Globalization;
using System.Reflection;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Hosting;

namespace RizurMart.GameDesktop;

/// <summary>
/// The "--dev" flag: developer switches for a scripted run, "name" for an on/off switch and "name=value" for a number
/// or a word, separated by commas ("tutorialSkip,setCurrentQuest,currentQuest=2"). Each names a public field of
/// <see cref="GameControl"/>; naming any turns developer mode on, which every switch needs.
/// </summary>
public sealed class DeveloperSwitchFlag
{
    private readonly List<(FieldInfo Field, object Value)> _switches;

    private DeveloperSwitchFlag(List<(FieldInfo, object)> switches) => _switches = switches;

    /// <summary>No switches: normal play.</summary>
    public static DeveloperSwitchFlag None { get; } = new([]);

    /// <summary>The switches' names as given, for the log of a run.</summary>
    public IEnumerable<string> Names => _switches.Select(s => s.Field.Name);

    /// <summary>Reads the flag's value; throws <see cref="CommandLineException"/> naming a switch that does not exist or a bad value.</summary>
    public static DeveloperSwitchFlag Parse(string value)
    {
        var switches = new List<(FieldInfo, object)>();
        foreach (var item in value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var equals = item.IndexOf('=');
            var name = equals < 0 ? item : item[..equals];
            var text = equals < 0 ? null : item[(equals + 1)..];
            var field = typeof(GameControl).GetField(name, BindingFlags.Public | BindingFlags.Instance);
            if (field == null || field.FieldType is var type && type != typeof(bool) && type != typeof(int) && type != typeof(long) && type != typeof(string))
                throw new CommandLineException($"--dev: no developer switch '{name}'");
            object? parsed = field.FieldType == typeof(bool)
                ? text == null ? true : bool.TryParse(text, out var on) ? on : null
                : text == null ? null
                : field.FieldType == typeof(int)
                    ? int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : null
                : field.FieldType == typeof(long)
                    ? long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount) ? amount : null
                    : text;
            if (parsed == null)
                throw new CommandLineException($"--dev: '{item}' needs {(field.FieldType == typeof(bool) ? "true or false" : field.FieldType == typeof(int) || field.FieldType == typeof(long) ? "a whole number" : "a value")}");
            switches.Add((field, parsed));
        }
        return new DeveloperSwitchFlag(switches);
    }

    /// <summary>Sets the switches on the scene's developer switches; with none, leaves normal play untouched.</summary>
    public Action<GameControl>? Apply => _switches.Count == 0 ? null : switches =>
    {
        switches._isDevMode = true;
        foreach (var (member, value) in _switches) member.SetValue(switches, value);
    };
}
