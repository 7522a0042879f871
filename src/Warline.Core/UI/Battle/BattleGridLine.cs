using System.Numerics;
using Warline.Platform;
using Warline.Platform.UI;

namespace Warline.UI.Battle;

/// <summary>The selector of one row on the centre line: fills the player's whole row.</summary>
public class BattleGridLine : Component, IPointerEnterHandler, IPointerClickHandler
{
    public Vector2Int point;
    public Vector3 worldPos;

    public void OnPointerEnter() => BattleGridManager.It?.PlaceRolePre(false, point.y);

    public void OnPointerClick() => BattleGridManager.It?.PlaceRoleClick(false, point.y);
}
