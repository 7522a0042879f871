using System.Text.Json.Serialization;

namespace Warline.Config;

/// <summary>One trap of a formation record.</summary>
public class BattleTrapJson : IJsonOnDeserialized
{
    /// <summary>The trap's EnglishName.</summary>
    public string? name;
    public BattleTrapPos pos = new();

    void IJsonOnDeserialized.OnDeserialized() => pos ??= new();
}
