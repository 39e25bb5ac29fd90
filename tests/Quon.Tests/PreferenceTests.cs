/*
 * Checks how typed and encrypted preferences are stored, read back and replaced by a default when
 * unreadable. QuonPrefs and SecurePrefs both write through Preferences, so the tests read or
 * damage the raw text there and look at it again through the wrapper.
 */
using Quon.GameServer;

namespace Quon.Tests;

public sealed class PreferenceTests
{
    [Fact]
    public void A_typed_value_is_stored_as_bare_json_and_survives_a_restart()
    {
        using var app = SdkApp.Start();
        var revenue = new QuonPrefs<double>("revenue", double.MinValue);
        var changes = new List<double>();
        revenue.RegisterOnValueChange(changes.Add);
        Assert.Equal((double.MinValue, false), (revenue.Value, revenue.HasKey));

        revenue.Value = 12.5;
        // Setting an equal value still notifies the listeners.
        revenue.Value = 12.5;
        Assert.Equal([12.5, 12.5], changes);
        app.Restart();
        // A new wrapper with another default shows that 12.5 comes from the store and not from the
        // old object.
        revenue = new QuonPrefs<double>("revenue", -1);
        Assert.Equal(("12.5", 12.5), (Preferences.GetString("revenue"), revenue.Value));

        revenue.Delete();
        Assert.Equal(-1, revenue.Value);
    }

    [Theory]
    [InlineData("many")]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("99999999999")]
    public void An_unreadable_value_gives_the_default_and_is_left_alone(string stored)
    {
        using var app = SdkApp.Start();
        Preferences.SetString("count", stored);
        var count = new QuonPrefs<int>("count", 7);
        // Read twice on purpose: the failure may be logged once, not per read. The value
        // 99999999999 is a valid number but exceeds the int range.
        Assert.Equal((7, 7, stored), (count.Value, count.Value, Preferences.GetString("count")));
        Assert.Single(app.LogLines, line => line.StartsWith("Failed to read preference count as Int32. Using default value.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_secure_value_keeps_its_stored_form_and_a_damaged_one_gives_the_default()
    {
        using var app = SdkApp.Start(null, "Error decrypting player pref token");
        SecurePrefs.SetString("token", "secret");
        // The literal pins the stored form, so a change of cipher, key or encoding that would make
        // saved values unreadable fails here.
        Assert.Equal(("vRbq5ufrNWBctuGvXmd6Ml==", "secret"),
            (Preferences.GetString("token"), SecurePrefs.GetString("token", "none")));

        foreach (var damaged in new[] { "not base64!", "AAAA", "AAAAAAAAAAAAAAAAAAAAAA==" })
        {
            Preferences.SetString("token", damaged);
            Assert.Equal("none", SecurePrefs.GetString("token", "none"));
        }
    }
}
