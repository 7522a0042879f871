using System.Globalization;
using System.Numerics;
using Warline.Config;
using static Warline.Desktop.Art.Raster.Rgba;
using static Warline.Desktop.Art.Figures.FigureKit;

namespace Warline.Desktop.Art.Figures;

/// <summary>
/// The three heroes' figures, bare or wearing an equipment piece. A piece's attachments name its
/// parts by kind and tier ("human_weapon5", "orc_armor4", "witch_wing2"): the tier gives the metal
/// of the weapon (the colours of the piece's own picture), the armour's colours and the wings'.
/// A dressed figure is named by the hero and its attachments, for example
/// "HeroHuman|l_weapon=human_weapon5|r_weapon=human_weapon5".
/// </summary>
public static class HeroFigures
{
    private const char Split = '|';

    /// <summary>The name of the hero's figure wearing the attachments; the bare hero's name without any.</summary>
    public static string Key(string hero, IEnumerable<(string slot, string? attachment)> skin)
    {
        var worn = skin.Where(s => !string.IsNullOrEmpty(s.slot) && !string.IsNullOrEmpty(s.attachment) && s.slot.IndexOf(Split) < 0 && s.attachment!.IndexOf(Split) < 0)
            .GroupBy(s => s.slot, StringComparer.Ordinal).Select(g => g.Last())
            .OrderBy(s => s.slot, StringComparer.Ordinal).Select(s => s.slot + "=" + s.attachment).ToList();
        return worn.Count == 0 ? hero : hero + Split + string.Join(Split, worn);
    }

    /// <summary>A dressed hero's name (one of the three heroes followed by attachments).</summary>
    public static bool IsDressed(string name)
    {
        var at = name.IndexOf(Split);
        return at > 0 && HeroName.HeroList.Contains(name[..at]);
    }

    /// <summary>The figure of a hero's name, bare or dressed.</summary>
    public static FigureDef Build(string name)
    {
        var parts = name.Split(Split);
        var skin = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var p in parts.Skip(1))
            if (p.IndexOf('=') is var eq and > 0) skin[p[..eq]] = p[(eq + 1)..];
        return parts[0] switch
        {
            HeroName.HeroHuman => Human(name, skin),
            HeroName.HeroOrc => Orc(name, skin),
            HeroName.HeroWitch => Witch(name, skin),
            _ => throw new ArgumentException($"\"{name}\" names no hero", nameof(name)),
        };
    }

    public static FigureDef Human(string name) => Human(name, new Dictionary<string, string>());

    public static FigureDef Orc(string name) => Orc(name, new Dictionary<string, string>());

    public static FigureDef Witch(string name) => Witch(name, new Dictionary<string, string>());

    private static FigureDef Human(string name, Dictionary<string, string> skin) => Biped(name, AttackStyle.Swing, h =>
    {
        h.main = Hex(0x9a2a2a); h.second = Hex(0x2a2a30); h.trim = Hex(0xffc830); h.head = HeadKind.Bare; h.torso = TorsoKind.Armor;
        h.front = Gear.Blades; h.back = Gear.Blades; h.cape = true; h.height = 1.55f; h.girth = 1.05f;
        if (Tier(skin, "l_weapon") is { } weapon) h.metal = Metal(weapon);
        switch (Tier(skin, "body"))
        {
            case 2: h.main = Hex(0x7a5232); h.second = Hex(0x4a3420); h.trim = Hex(0xc89a58); break;
            case 4: h.main = Hex(0xe8e4d8); h.second = Hex(0x3a70b8); h.trim = Hex(0xf0c040); break;
            case >= 5: h.main = Hex(0xd8a838); h.second = Hex(0x6a1a2a); h.trim = Hex(0xfff0a0); h.head = HeadKind.Crown; break;
        }
    });

    private static FigureDef Orc(string name, Dictionary<string, string> skin) => Biped(name, AttackStyle.Swing, h =>
    {
        h.skin = Hex(0x5a8a38); h.main = Hex(0x5a3a24); h.second = Hex(0x8a6a3a); h.metal = Hex(0x8a8e96); h.trim = Hex(0xd04030);
        h.head = HeadKind.Orc; h.torso = TorsoKind.Fur; h.front = Gear.Hammer; h.height = 1.6f; h.girth = 1.35f;
        if (Tier(skin, "l_weapon") is { } weapon)
        {
            h.metal = Metal(weapon);
            // The raging set's great axe; every other piece is a hammer.
            if (weapon == 5) h.front = Gear.Axe;
        }
        switch (Tier(skin, "body"))
        {
            case 2: h.main = Hex(0x8a5a30); h.second = Hex(0xc89a58); h.trim = Hex(0xe0c070); break;
            case 4: h.torso = TorsoKind.Armor; h.main = Hex(0x6a7080); h.second = Hex(0x3a3e48); h.trim = Hex(0x48b088); break;
            case >= 5: h.torso = TorsoKind.Armor; h.skin = Hex(0x7a8a68); h.main = Hex(0x8a8478); h.second = Hex(0x5a544a); h.trim = Hex(0xf0c040); break;
        }
    });

    private static FigureDef Witch(string name, Dictionary<string, string> skin) => Floater(name, AttackStyle.Cast, h =>
    {
        h.skin = Hex(0xe8b8c8); h.main = Hex(0x5a2a6a); h.second = Hex(0x3a1a4a); h.trim = Hex(0xff60a0); h.head = HeadKind.Horned;
        h.torso = TorsoKind.Robe; h.front = Gear.CrystalStaff; h.wings = true; h.noLegs = true; h.height = 1.45f;
        if (Tier(skin, "l_weapon") is { } weapon)
        {
            // The staff's shaft and the robe's band take the piece's metal.
            h.wood = Metal(weapon).Dark(0.2f);
            h.trim = Metal(weapon).Light(0.15f);
            if (weapon == 5) h.front = Gear.SkullStaff;
        }
        switch (Tier(skin, "wing"))
        {
            case 2: h.second = Hex(0x22223a); break;
            case 4: h.second = Hex(0xe8d8a0); h.main = Hex(0x6a3a8a); break;
            case >= 5: h.second = Hex(0x3a5ab8); h.main = Hex(0x2a2a6a); h.glowEyes = Hex(0x80d0ff); break;
        }
    });

    /// <summary>The tier at the end of the slot's attachment name; none without a number.</summary>
    private static int? Tier(Dictionary<string, string> skin, string slot)
    {
        if (!skin.TryGetValue(slot, out var attachment)) return null;
        var i = attachment.Length;
        while (i > 0 && char.IsAsciiDigit(attachment[i - 1])) i--;
        return i < attachment.Length && int.TryParse(attachment[i..], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;
    }

    /// <summary>The metal of a tier: iron, bronze, silver, jade, blood moon, royal gold.</summary>
    public static Vector4 Metal(int tier) => tier switch
    {
        <= 1 => Hex(0x8a929e), 2 => Hex(0xb87838), 3 => Hex(0xc8d0dc), 4 => Hex(0x48b088), 5 => Hex(0xc82838), _ => Hex(0xf0c040),
    };
}
