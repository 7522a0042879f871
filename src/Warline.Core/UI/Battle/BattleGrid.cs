using System.Numerics;
using Warline.Platform;
using Warline.Platform.UI;

namespace Warline.UI.Battle;

/// <summary>One cell of a grid: hovering previews a placement on it, a click places.</summary>
public class BattleGrid : Component, IPointerEnterHandler, IPointerClickHandler
{
    public Vector2Int point;
    /// <summary>The cell's centre.</summary>
    public Vector3 worldPos;
    /// <summary>The highlight child "Active", shown only while the cell is highlighted.</summary>
    public GameObject? active;

    public bool highlighted => active?.activeSelf ?? false;

    public void SetHighlight(bool on) => active?.SetActive(on);

    public void OnPointerEnter() => BattleGridManager.It?.PlaceRolePre(worldPos);

    public void OnPointerClick() => BattleGridManager.It?.PlaceRoleClick(worldPos);
}
