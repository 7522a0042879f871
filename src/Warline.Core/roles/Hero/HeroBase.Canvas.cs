using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.UI.Battle;
using Warline.UI.Main;

namespace Warline.roles;

/// <summary>The health bar over the hero, the player's hero panel, and death.</summary>
public abstract partial class HeroBase
{
    public const string HpBarAsset = "Battle/HpBar";
    public const string HpBarChild = "HpBar";
    public const string OurHpSprite = "Battle/HpRed";
    public const string EnemyHpSprite = "Battle/HpBlue";

    /// <summary>A second copy of a hero already on the player's side: it removed itself.</summary>
    public bool removed { get; private set; }

    // Made once, also when a scene lacks the bar's asset: the panel is opened once per hero.
    private bool canvasMade;

    /// <summary>
    /// Once: the health bar, and for the player's hero its panel. A hero whose panel is already shown
    /// is a second copy of a hero on the field, and removes itself.
    /// </summary>
    public override void InitHpSkillCanvas()
    {
        if (canvasMade) return;
        canvasMade = true;
        var ours = IsOurSide;
        var prefab = DataManager.Exists ? DataManager.It.LoadAsset<IPrefab>(HpBarAsset) : null;
        if (prefab != null)
        {
            HpBar = prefab.Instantiate(scene, gameObject);
            HpBar.transform.localPosition = new Vector3(0, Size.y, 0);
            var fill = HpBar.Find(HpBarChild)?.GetComponent<SpriteRenderer>();
            if (fill != null) fill.sprite = ours ? OurHpSprite : EnemyHpSprite;
            HpBarImage = fill;
        }
        if (ours && PanelInBattle.It is { } panel && !panel.ShowHeroPanel(EnglishName, skillList))
        {
            removed = true;
            gameObject.tag = RoleTag.Untagged;
            PanelState.It?.CheckRoleNum();
            gameObject.Destroy();
        }
    }

    /// <summary>The bar's fill follows the health; the player's hero refreshes its panel.</summary>
    public override void ChangeHpSkillCanvas()
    {
        if (removed) return;
        if (HpBarImage is SpriteRenderer fill) fill.fillAmount = maxHealthPoints <= 0 ? 0 : cHealthPoints / maxHealthPoints;
        if (IsOurSide) PanelInBattle.It?.ChangeHeroPanel(EnglishName, cHealthPoints, maxHealthPoints, skillList);
    }

    /// <summary>A removed copy does nothing more in the frame it went.</summary>
    public override void InBattle()
    {
        if (!removed) base.InBattle();
    }

    public override void AnimationDie()
    {
        HpBar?.SetActive(false);
        if (IsOurSide) PanelInBattle.It?.HideHeroPanel(EnglishName);
        base.AnimationDie();
    }
}
