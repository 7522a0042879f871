namespace Warline.Config;

/// <summary>Root of "Text/data_hero": each hero's equipment, the shared skill list and the sins items.</summary>
public class HeroConfig
{
    public List<EquipItem> heroHuman = new();
    public List<EquipItem> heroOrc = new();
    public List<EquipItem> heroWitch = new();
    public List<SkillItem> skillList = new();
    public List<SinsItem> sinsList = new();

    /// <summary>The equipment table of a hero by its name; null for any other name.</summary>
    public List<EquipItem>? EquipOf(string heroName) => heroName switch
    {
        HeroName.HeroHuman => heroHuman,
        HeroName.HeroOrc => heroOrc,
        HeroName.HeroWitch => heroWitch,
        _ => null,
    };
}
