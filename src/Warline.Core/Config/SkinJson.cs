namespace Warline.Config;

/// <summary>A skeleton attachment that an equipment piece puts on its hero.</summary>
public class SkinJson
{
    public string? slot;
    /// <summary>For the slot "l_weapon" also the hero's weapon name.</summary>
    public string? attachment;
}
