/*
 * Checks the typed reads of a SettingsStore on its own, with no host. A key has one value of one
 * type: reading it as another type gives that type's default instead of a conversion, and a later
 * write replaces both value and type.
 */
using Scopeline.Engine;

namespace Scopeline.Engine.Tests.Contract;

/// <summary>Typed reads of the settings store.</summary>
public class SettingsContractTests
{
    [Theory]
    [InlineData("int", "float")]
    [InlineData("int", "string")]
    [InlineData("float", "int")]
    [InlineData("float", "string")]
    [InlineData("string", "int")]
    [InlineData("string", "float")]
    public void ReadingAKeyWithTheWrongTypeGivesThatTypesDefault(string written, string read)
    {
        var store = new SettingsStore();
        switch (written)
        {
            // The stored values differ from the defaults on purpose: a store that converted would
            // give 7 for the string "7" read as int, not 0.
            case "int": store.SetInt("Coins", 7); break;
            case "float": store.SetFloat("Coins", 7.5f); break;
            default: store.SetString("Coins", "7"); break;
        }
        Assert.True(store.HasKey("Coins"));
        object value = read switch
        {
            "int" => store.GetInt("Coins"),
            "float" => store.GetFloat("Coins"),
            _ => store.GetString("Coins"),
        };
        // The string arm leaves no common type, so each result is boxed as it is and int 0 stays
        // distinct from float 0.
        object expected = read switch { "int" => 0, "float" => 0f, _ => "" };
        Assert.Equal(expected, value);
    }

    [Fact]
    public void KeysAreCaseSensitiveAndAWriteOverwritesWithTheNewType()
    {
        var store = new SettingsStore();
        store.SetInt("Energy", 3);
        Assert.False(store.HasKey("energy"));
        store.SetString("Energy", "full");
        // Gives 0 and not the earlier 3, so nothing of the old int remains.
        Assert.Equal(0, store.GetInt("Energy"));
        Assert.Equal("full", store.GetString("Energy"));
    }
}
