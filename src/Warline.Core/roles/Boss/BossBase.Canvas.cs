using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.UI.Battle;
using Warline.UI.Main;

namespace Warline.roles;

/// <summary>The health bar over the boss, its skills from the first frame of the fight, and death.</summary>
public abstract partial class BossBase
{
    // Made once, also when a scene lacks the bar's asset: the skills are created once.
    private bool canvasMade;

    /// <summary>Once, at the first frame of the fight: the bar over the head, then the skills, which cool from zero from here on.</summary>
    public override void InitHpSkillCanvas()
    {
        if (canvasMade) return;
        canvasMade = true;
        var prefab = DataManager.Exists ? DataManager.It.LoadAsset<IPrefab>(HeroBase.HpBarAsset) : null;
        if (prefab != null)
        {
            HpBar = prefab.Instantiate(scene, gameObject);
            HpBar.transform.localPosition = new Vector3(0, Size.y, 0);
            var fill = HpBar.Find(HeroBase.HpBarChild)?.GetComponent<SpriteRenderer>();
            if (fill != null) fill.sprite = IsOurSide ? HeroBase.OurHpSprite : HeroBase.EnemyHpSprite;
            HpBarImage = fill;
        }
        InitBossSkill(gameObject);
    }

    /// <summary>The bar's fill follows the health; a boss of the player's side reports to the hero panels, which show no boss.</summary>
    public override void ChangeHpSkillCanvas()
    {
        if (HpBarImage is SpriteRenderer fill) fill.fillAmount = maxHealthPoints <= 0 ? 0 : cHealthPoints / maxHealthPoints;
        if (IsOurSide) PanelInBattle.It?.ChangeHeroPanel(EnglishName, cHealthPoints, maxHealthPoints, skillList);
    }

    public override void AnimationDie()
    {
        HpBar?.SetActive(false);
        base.AnimationDie();
    }

    /// <summary>A state change that damage may cause, unless the boss is already dying.</summary>
    protected void EnterSkill2()
    {
        if (RoleState != RoleState.Die) RoleState = RoleState.Skill2;
    }
}
