using System.Numerics;
using Warline.Platform;
using Warline.Platform.UI;

namespace Warline.UI.Battle;

/// <summary>The selector above one of the player's columns: fills the whole column.</summary>
public class BattleGridRow : Component, IPointerEnterHandler, IPointerClickHandler
{
    public Vector2Int point;
    public Vector3 worldPos;

    public void OnPointerEnter() => BattleGridManager.It?.PlaceRolePre(true, point.x);

    public void OnPointerClick() => BattleGridManager.It?.PlaceRoleClick(true, point.x);
}
