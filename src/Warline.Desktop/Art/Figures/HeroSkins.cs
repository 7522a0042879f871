using System.Numerics;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Figures;

/// <summary>
/// What the heroes' equipment puts on their figures: each attachment of the hero table's skins
/// changes the figure's weapon in that hand, its armour or its wings. A figure with a skin is keyed
/// "HeroHuman#body=human_armor4,l_weapon=human_weapon4" (slots in order), so every worn set is drawn
/// once and kept like any other figure.
/// </summary>
public static class HeroSkins
{
    private const char Mark = '#';

    /// <summary>The near hand's slot (it also names the witch's bolt), the far hand's, the body's and the wings'.</summary>
    public const string NearHand = "l_weapon", FarHand = "r_weapon", Body = "body", Wing = "wing";

    /// <summary>The pieces' metals by their number, as the shop shows them: iron, bronze, silver, jade, blood moon, royal gold.</summary>
    private static Vector4 Metal(int n) => n switch
    {
        1 => Hex(0x8a929e), 2 => Hex(0xb87838), 3 => Hex(0xd8e0ea), 4 => Hex(0x48b088), 5 => Hex(0xd02838), _ => Hex(0xf0c040),
    };

    /// <summary>The witch's stones, the colours of the bolts each of her weapons fires.</summary>
    private static Vector4 Stone(int n) => n switch
    {
        1 => Hex(0xd8b0ff), 2 => Hex(0x80b8ff), 3 => Hex(0xa8f0ff), 4 => Hex(0xff8090), 5 => Hex(0x90ffb0), _ => Hex(0xffe080),
    };

    private static readonly Dictionary<string, Action<Humanoid, string>> attachments = Build();

    private static Dictionary<string, Action<Humanoid, string>> Build()
    {
        var d = new Dictionary<string, Action<Humanoid, string>>(StringComparer.Ordinal);
        for (var n = 1; n <= 6; n++)
        {
            var k = n;
            // The twin blades grow longer and brighter with each piece.
            d["human_weapon" + k] = (h, slot) =>
            {
                if (slot == FarHand) { h.farMetal = Metal(k); h.farSize = 1 + k * 0.05f; }
                else { h.nearMetal = Metal(k); h.nearSize = 1 + k * 0.05f; }
            };
            // The orc's weapon is an axe, heavier with each piece; the sixth is a stone maul.
            d["orc_weapon" + k] = (h, _) =>
            {
                h.front = k == 6 ? Gear.Hammer : Gear.Axe;
                h.nearMetal = k == 6 ? Hex(0x9a9488) : Metal(k);
                h.nearSize = k == 6 ? 1.25f : 1.2f + k * 0.1f;
            };
            d["altas5_witch_weapon" + k] = (h, _) =>
            {
                h.crystal = Stone(k);
                h.nearMetal = Metal(k);
            };
        }
        // The wanderer's leather, the demon-slayer's jade and silver plate, the king's gold armour and red cloak.
        d["human_armor2"] = (h, _) => { h.main = Hex(0x7a5030); h.metal = Hex(0xb87838); h.trim = Hex(0xe0b060); h.torso = TorsoKind.Tunic; };
        d["human_armor4"] = (h, _) => { h.main = Hex(0xdfe4ec); h.metal = Hex(0x48b088); h.trim = Hex(0xffd040); };
        d["human_armor6"] = (h, _) => { h.main = Hex(0xd0a030); h.metal = Hex(0xf4d060); h.trim = Hex(0xc82838); };
        // The drummer's hides, the iron plate that holds demons, and a body of mountain stone.
        d["orc_armor2"] = (h, _) => { h.main = Hex(0x9a7040); h.second = Hex(0xd8b880); h.trim = Hex(0xc04030); };
        d["orc_armor4"] = (h, _) => { h.main = Hex(0x5a606a); h.metal = Hex(0x9aa2ae); h.second = Hex(0x7a828c); h.torso = TorsoKind.Armor; h.trim = Hex(0xd04030); };
        d["orc_armor6"] = (h, _) => { h.skin = Hex(0x8a8478); h.main = Hex(0x6a645a); h.second = Hex(0x9a9488); h.metal = Hex(0xa8a296); h.trim = Hex(0xf0c040); };
        // Night-blue wings, the demon-slayer's crimson, and the starry wings of the crown that glow.
        d["witch_wing2"] = (h, _) => h.wingColor = Hex(0x27336a);
        d["witch_wing4"] = (h, _) => h.wingColor = Hex(0xa01c34);
        d["witch_wing6"] = (h, _) => { h.wingColor = Hex(0x3a2a8a); h.wingGlow = Hex(0xffe080, 0.9f); };
        return d;
    }

    /// <summary>Every attachment a hero's figure shows.</summary>
    public static IEnumerable<string> Known => attachments.Keys;

    public static bool Knows(string attachment) => attachments.ContainsKey(attachment);

    /// <summary>The figure key of a hero wearing a skin; the plain name when the skin shows nothing.</summary>
    public static string Key(string hero, IEnumerable<KeyValuePair<string, string?>> skin)
    {
        var worn = skin.Where(p => !string.IsNullOrEmpty(p.Value) && attachments.ContainsKey(p.Value!))
            .OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Key + "=" + p.Value).ToArray();
        return worn.Length == 0 ? hero : hero + Mark + string.Join(",", worn);
    }

    /// <summary>The figure of every piece of the hero table, as each hero wears it (drawn while the game starts).</summary>
    public static IEnumerable<string> Worn(Warline.Config.HeroConfig? table)
    {
        if (table == null) yield break;
        foreach (var hero in Warline.Config.HeroName.HeroList)
            foreach (var piece in table.EquipOf(hero) ?? new List<Warline.Config.EquipItem>())
            {
                var skin = new Dictionary<string, string?>(StringComparer.Ordinal);
                foreach (var s in piece.skin)
                    if (s is { slot.Length: > 0 }) skin[s.slot] = s.attachment;
                yield return Key(hero, skin);
            }
    }

    /// <summary>A figure key split into its hero and its skin (empty for a plain name).</summary>
    public static (string hero, IReadOnlyList<(string slot, string attachment)> skin) Split(string key)
    {
        var at = key.IndexOf(Mark);
        if (at < 0) return (key, Array.Empty<(string, string)>());
        var skin = key[(at + 1)..].Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split('=', 2)).Where(p => p.Length == 2).Select(p => (p[0], p[1])).ToArray();
        return (key[..at], skin);
    }

    /// <summary>Puts a skin's pieces on a hero's figure before it is drawn.</summary>
    public static void Apply(Humanoid h, IReadOnlyList<(string slot, string attachment)> skin)
    {
        foreach (var (slot, attachment) in skin)
            if (attachments.TryGetValue(attachment, out var put)) put(h, slot);
    }
}
