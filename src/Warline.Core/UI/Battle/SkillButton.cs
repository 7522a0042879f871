using System.Numerics;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.skills;
using Warline.UI.Battle.Clock;

namespace Warline.UI.Battle;

/// <summary>
/// One hero skill's button: its cooling mask, its ready border, and hand aiming for skills that
/// are cast at a point (the pointer on a desktop, the next tap on a phone).
/// </summary>
public class SkillButton : Component, Warline.UI.Main.IBackHandler
{
    public SkillBase? skillInfo;
    public Image? mask;
    public GameObject? border;
    /// <summary>Shown while the hero may not cast (banned from skills or petrified).</summary>
    public GameObject? banned;
    /// <summary>Aiming: the next press (or tap) casts.</summary>
    public bool usingSkill;
    /// <summary>The next touch release is the tap that pressed the button itself.</summary>
    public bool first;

    private bool wired;
    private long aimingSince;

    public void InitSkill(SkillBase skillBase)
    {
        skillInfo = skillBase;
        if (gameObject.GetComponent<Image>() is { } image) image.sprite = "Hero/" + skillBase.EnglishName;
        mask = gameObject.Find("Mask")?.GetComponent<Image>();
        border = gameObject.Find("Border");
        banned = gameObject.Find("Banned");
        if (!wired && gameObject.GetComponent<Button>() is { } button)
        {
            button.onClick.AddListener(OnClick);
            wired = true;
        }
        gameObject.SetActive(true);
    }

    /// <summary>
    /// Full mask right after a cast, empty when ready; the border shows while usable, the ban mark
    /// while the hero may not cast.
    /// </summary>
    public void OnSustain(SkillBase skillBase)
    {
        var cooling = skillBase.CoolingTime;
        if (mask != null) mask.fillAmount = cooling <= 0 ? 0 : Math.Clamp((cooling - skillBase.durationTime) / cooling, 0, 1);
        border?.SetActive(skillBase.usable);
        banned?.SetActive(skillBase.RoleScript is { skillAble: false });
    }

    public void OnClick()
    {
        if (skillInfo == null || !skillInfo.usable || BattleClock.It is { replaying: true }) return;
        if (skillInfo.Instantaneous)
        {
            BattleClock.Cast(skillInfo, null);
            return;
        }
        usingSkill = true;
        first = true;
        aimingSince = BattleClock.It is { driven: true } clock ? clock.frames : scene.frameCount;
    }

    /// <summary>A scene stepped directly aims here; in the game the battle clock aims once a frame, paused or not.</summary>
    protected internal override void Update()
    {
        if (BattleClock.It is { driven: true }) return;
        Aim(scene.frameCount);
    }

    /// <summary>Follows the pointer (or the tap) of one frame while aiming; the press casts.</summary>
    public void Aim(long frame)
    {
        if (!usingSkill || skillInfo == null) return;
        var camera = Camera.Main(scene);
        if (camera == null) return;
        // The click arrives before the next frame's step, together with the press that made it:
        // that first frame does not take the press as the aim.
        var fresh = frame <= aimingSince + 1;
        if (BattleData.IsMobile) AimByTouch(camera, fresh);
        else AimByPointer(camera, fresh);
    }

    private void AimByPointer(Camera camera, bool fresh)
    {
        var cursor = BattleGridManager.It?.skillCursor;
        var world = camera.ScreenToWorldPoint(Input.mousePosition, 10);
        var target = new Vector3(world.X, world.Y, 0);
        // Off the field there is nothing to aim at: no marker, and a press there casts nothing.
        var onField = SkillBase.OnBattlefield(target);
        if (cursor != null)
        {
            cursor.SetActive(onField);
            if (onField) cursor.transform.position = target;
        }
        if (fresh) return;
        if (onField && Input.GetMouseButtonDown(0))
        {
            EndAiming(cursor);
            BattleClock.Cast(skillInfo!, target);
        }
        else if (Input.GetMouseButtonDown(1))
        {
            EndAiming(cursor);
        }
    }

    private void AimByTouch(Camera camera, bool fresh)
    {
        if (Input.touchCount != 1) return;
        var touch = Input.GetTouch(0);
        if (touch.phase != TouchPhase.Ended) return;
        if (first)
        {
            first = false;
            return;
        }
        if (fresh) return;
        var world = camera.ScreenToWorldPoint(touch.position, 10);
        var target = new Vector3(world.X, world.Y, 0);
        if (!SkillBase.OnBattlefield(target)) return;
        usingSkill = false;
        BattleClock.Cast(skillInfo!, target);
    }

    /// <summary>Escape while aiming puts the skill away, as the secondary button does.</summary>
    public bool Back()
    {
        if (!usingSkill) return false;
        EndAiming(BattleGridManager.It?.skillCursor);
        return true;
    }

    private void EndAiming(GameObject? cursor)
    {
        usingSkill = false;
        cursor?.SetActive(false);
    }
}
