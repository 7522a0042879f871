using Warline.Config;
using Warline.roles;
using Warline.Platform;
using Warline.UI.Main;

namespace Warline.UI.Battle;

/// <summary>Choosing the kind to place, and the hero limit.</summary>
public partial class BattleGridManager
{
    public const string HeroPlacedMessage = "英雄已经出击";
    public const string HeroLimitMessage = "单城副本只能选择1位英雄出战\n双城副本只能选择2位英雄出战";

    /// <summary>Selects a kind for placement and redraws the cards, the matching one as active.</summary>
    public void CheckRole(string englishName)
    {
        role = DataManager.Exists ? DataManager.It.LoadAsset<IPrefab>("Roles/" + englishName) : null;
        roleScript = role is UnitPrefab prefab ? prefab.Script : null;
        if (roleScript == null) role = null;
        RedrawCards(role == null ? null : englishName);
    }

    /// <summary>Clears the selection, the cards' marks and every highlight.</summary>
    public void ResetRole()
    {
        role = null;
        roleScript = null;
        RedrawCards(null);
        ClearHighlights();
    }

    private static void RedrawCards(string? selected)
    {
        var panel = PanelPreparation.It;
        if (panel == null) return;
        foreach (var card in panel.cardList) card.CheckCard(selected);
    }

    /// <summary>
    /// May the hero be placed? Outside free battles a hero goes out once, and a level allows
    /// <see cref="maxHeroNum"/> heroes. The caller sets the limit and clears <see cref="cHeroNum"/> first.
    /// </summary>
    public bool CheckHero(RoleBase heroScript)
    {
        if (ScenesManager.FromMain()) return true;
        foreach (var entry in ourRoleList)
        {
            var placed = entry.role.destroyed ? null : entry.role.GetComponent<RoleBase>();
            if (placed == null || placed.RoleType != RoleType.Hero) continue;
            if (placed.EnglishName == heroScript.EnglishName)
            {
                Refuse(HeroPlacedMessage);
                return false;
            }
            cHeroNum += 1;
            if (cHeroNum >= maxHeroNum)
            {
                Refuse(HeroLimitMessage);
                return false;
            }
        }
        return true;
    }

    private void Refuse(string message)
    {
        PanelInBattle.It?.ShowIntroductionPanel(message, true);
        ResetRole();
    }
}
