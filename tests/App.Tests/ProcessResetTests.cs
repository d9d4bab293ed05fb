using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using TidyRooms.Ads;
using TidyRooms.Content;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.App.Tests;

[CollectionDefinition(nameof(ProcessResetTests), DisableParallelization = true)]
public sealed class WholeProcessCollection;

/// <summary>
/// After a whole game in this process, the one reset puts every class-wide field of the game, the
/// content and the advert networks back as it found them, so a new field cannot be forgotten.
/// </summary>
[Collection(nameof(ProcessResetTests))]
public class ProcessResetTests
{
    /// <summary>Caches of what the content files hold: the same in every run, so kept across the reset on purpose.</summary>
    private static readonly HashSet<string> ContentCaches = new(StringComparer.Ordinal)
    {
        "TidyRooms.Content.Art.Textures",
        "TidyRooms.Content.Art.slices",
        "TidyRooms.Content.AssetFolder.root",
        "TidyRooms.Content.RoomLayoutData.Cache",
    };

    [Fact]
    public void A_full_play_of_room_1_leaves_no_class_wide_field_changed_after_the_reset()
    {
        GameProcess.ResetAll();
        var before = Snapshot();

        var folder = Directory.CreateTempSubdirectory("tidyrooms-reset-").FullName;
        try
        {
            var report = Path.Combine(folder, "report.json");
            var options = new AppOptions
            {
                DataDirectory = Path.Combine(folder, "data"),
                Headless = true,
                Seed = 1,
                Ads = AdsMode.Fill,
                AutoplayRooms = [1],
                ReportPath = report,
            };
            Assert.Equal(0, AppRunner.Run(options, TextWriter.Null));
            // From the launch, with the tutorial and adverts: the room was really played.
            Assert.True(JsonDocument.Parse(File.ReadAllText(report)).RootElement.GetProperty("allWon").GetBoolean());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        GameProcess.ResetAll();
        var after = Snapshot();
        var changed = before.Where(kv => after[kv.Key] != kv.Value).Select(kv => $"{kv.Key}: {Cut(kv.Value)} -> {Cut(after[kv.Key])}").ToList();
        Assert.True(changed.Count == 0, "left changed by the reset:\n" + string.Join("\n", changed));
    }

    private static string Cut(string value) => value.Length <= 300 ? value : value[..300] + "…";

    private static readonly Assembly[] Assemblies = [typeof(GameData).Assembly, typeof(GameProcess).Assembly, typeof(DesktopAdPlatform).Assembly];

    private static Dictionary<string, string> Snapshot()
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var type in Assemblies.SelectMany(a => a.GetTypes()))
        {
            if (type.ContainsGenericParameters || type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)) continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral) continue;
                var key = $"{type.FullName}.{FieldName(field)}";
                if (ContentCaches.Contains(key)) continue;
                values[key] = Describe(field.GetValue(null), depth: 3);
            }
        }
        return values;
    }

    private static string FieldName(FieldInfo field) =>
        field.Name.StartsWith('<') && field.Name.IndexOf('>') is var end and > 0 ? field.Name[1..end] : field.Name;

    /// <summary>A value as text: contents for values, records and collections, identity for other objects.</summary>
    private static string Describe(object? value, int depth)
    {
        switch (value)
        {
            case null: return "null";
            case string s: return $"\"{s}\"";
            case IFormattable f when value.GetType().IsPrimitive || value is Enum or decimal or DateTime or TimeSpan:
                return f.ToString(null, CultureInfo.InvariantCulture);
            case bool or char: return value.ToString()!;
            case Delegate d: return $"{d.Method.DeclaringType?.Name}.{d.Method.Name}";
            case EngineObject o: return $"{o.GetType().Name}#{RuntimeHelpers.GetHashCode(o)}";
            case IEnumerable items when depth > 0:
                return $"{value.GetType().Name}[{string.Join(", ", items.Cast<object?>().Take(64).Select(i => Describe(i, depth - 1)))}]";
        }
        var type = value.GetType();
        if (type.IsValueType) return value.ToString()!;
        if (type.GetProperty("EqualityContract", BindingFlags.Instance | BindingFlags.NonPublic) is not null)
        {
            // Records compare by value; a key is a secret and is only told as set or not.
            var members = type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
                .Select(p => $"{p.Name}={(p.Name.EndsWith("Key", StringComparison.Ordinal) ? (p.GetValue(value) is string { Length: > 0 } ? "(set)" : "(empty)") : Describe(p.GetValue(value), depth))}");
            return $"{type.Name} {{ {string.Join(", ", members)} }}";
        }
        var identity = $"{type.Name}#{RuntimeHelpers.GetHashCode(value)}";
        // Library objects (serializer options and the like) change inside as they warm up; only our own are looked into.
        if (depth == 0 || !Assemblies.Contains(type.Assembly)) return identity;
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Select(f => $"{FieldName(f)}={Describe(f.GetValue(value), depth - 1)}");
        return $"{identity}{{{string.Join(", ", fields)}}}";
    }
}
