/*
 * Reads the constants of PreferenceKeys by reflection and holds them against a table written out
 * by hand. The theory checks the value in each row, and the fact checks that the table covers each
 * constant and that the values differ.
 */
using System.Reflection;

namespace TidyRooms.Game.Tests;

/// <summary>
/// The stored names are read back by every earlier install; a key renamed by a refactoring would
/// silently reset the player's progress and switches.
/// </summary>
public class PreferenceKeysTests
{
    /// <summary>
    /// The left side follows a rename of the constant, while the right side is a literal that must
    /// stay as it is.
    /// </summary>
    public static readonly TheoryData<string, string> StoredNames = new()
    {
        { nameof(PreferenceKeys.SoundOn), "SoundOn" },
        { nameof(PreferenceKeys.MusicOn), "MusicOn" },
        { nameof(PreferenceKeys.LastLevel), "LastLevel" },
        { nameof(PreferenceKeys.Tutorial), "TUTORIAL" },
        { nameof(PreferenceKeys.LevelReward), "LevelReward" },
        { nameof(PreferenceKeys.VremeQuit), "VremeQuit" },
        { nameof(PreferenceKeys.AlreadyRated), "alreadyRated" },
        { nameof(PreferenceKeys.AppStartedNumber), "appStartedNumber" },
    };

    /// <summary>
    /// Single throws when the named field is no longer a public constant, so that fails the row
    /// too.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoredNames))]
    public void Each_key_keeps_the_name_earlier_installs_stored(string field, string stored) =>
        Assert.Equal(stored, KeyFields().Single(f => f.Name == field).GetRawConstantValue());

    [Fact]
    public void Every_key_has_its_stored_name_pinned_and_no_two_keys_share_one()
    {
        var pinned = StoredNames.Select(row => (string)row[0]).ToHashSet();
        // A newly added constant fails here until it gets a row in StoredNames.
        Assert.DoesNotContain(KeyFields(), f => !pinned.Contains(f.Name));
        var values = KeyFields().Select(f => (string)f.GetRawConstantValue()!).ToList();
        // The comparison is ordinal, so keys that differ only in case count as two.
        Assert.Equal(values.Count, values.Distinct(StringComparer.Ordinal).Count());
    }

    /// <summary>
    /// IsLiteral keeps const fields only; GetRawConstantValue would throw on a static readonly one.
    /// </summary>
    private static IEnumerable<FieldInfo> KeyFields() =>
        typeof(PreferenceKeys).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral);
}
