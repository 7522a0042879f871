using System.Numerics;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;
using Warline.roles;
using Warline.skills;
using Warline.UI.Battle.Replay;

namespace Warline.UI.Battle.Clock;

/// <summary>
/// The fight's pacing. While the fight runs, the battle scene advances in fixed steps of
/// <see cref="step"/> taken from an accumulator fed by the frame time, so the same inputs give the
/// same battle whatever the display's rate; a speed runs more steps per frame, never a longer step.
/// Preparation and settlement keep one scene step per frame of the frame's own time. Every step of
/// the fight, the game's and the runner's alike, goes through <see cref="Tick"/>, which also casts
/// the hand casts of a replay at their steps. The casts the player makes by hand are kept with the
/// step they were made before, for the replay record.
/// </summary>
public sealed class BattleClock : Component
{
    [ThreadStatic] private static BattleClock? it;

    public static BattleClock? It => it;

    public const float FixedStep = 1 / 60f;

    /// <summary>The steps one frame may run at ×1: after a stall the battle slows down rather than racing to catch up.</summary>
    public const int MaxStepsPerFrame = 4;

    private double accumulator;
    private bool stepOnce;
    private BattleReplay? script;
    private int nextCast;
    private int nextSwitch;

    /// <summary>The length of one step (the runner may choose another).</summary>
    public float step = FixedStep;

    /// <summary>Steps per frame's worth of time: 1, 2 or 4.</summary>
    public int speed = 1;

    public bool paused;

    /// <summary>The fixed steps run since the fight began.</summary>
    public long ticks { get; private set; }

    /// <summary>The host's frames (each <see cref="Frame"/>), the clock hand aiming counts in.</summary>
    public long frames { get; private set; }

    /// <summary>A host drives the scene through <see cref="Frame"/> (a scene stepped directly has no frames of its own).</summary>
    public bool driven { get; private set; }

    /// <summary>The seed the fight's draws start from; none keeps the scene's.</summary>
    public int? fightSeed;

    /// <summary>The hand casts of this fight, in order.</summary>
    public readonly List<ReplayCast> casts = new();

    /// <summary>The steps before which the player turned the automatic-skill switch.</summary>
    public readonly List<long> autoSwitches = new();

    /// <summary>The fight is a replay: its casts are the record's, the player's hands are off.</summary>
    public bool replaying => script != null;

    /// <summary>The record being replayed.</summary>
    public BattleReplay? playing => script;

    /// <summary>Raised before each fixed step of the fight.</summary>
    public event Action? Ticking;

    /// <summary>Raised after each fixed step of the fight.</summary>
    public event Action? Ticked;

    /// <summary>A fixed step is running.</summary>
    public bool ticking { get; private set; }

    /// <summary>Raised when the speed or the pause changes.</summary>
    public event Action? Changed;

    protected internal override void Awake()
    {
        it = this;
        if (DataManager.Exists) speed = BattleSpeed.Held(DataManager.It.settings.GetInt(BattleSpeed.SettingKey, 1));
    }

    /// <summary>Chooses a speed and keeps it in the game's settings (a replay's or a re-run's copy of them would forget it).</summary>
    public void SetSpeed(int choice)
    {
        speed = BattleSpeed.Held(choice);
        var settings = GameApp.It?.store.settings ?? (DataManager.Exists ? DataManager.It.settings : null);
        settings?.SetInt(BattleSpeed.SettingKey, speed);
        Changed?.Invoke();
    }

    public void TogglePause()
    {
        paused = !paused;
        stepOnce = false;
        Changed?.Invoke();
    }

    /// <summary>The keys of the fight: Space pauses and goes on, 1, 2 and 3 choose ×1, ×2 and ×4, the period steps while paused.</summary>
    private void ReadKeys()
    {
        if (Input.GetKeyDown(Keys.Space)) TogglePause();
        for (var i = 0; i < BattleSpeed.Choices.Length; i++)
            if (Input.GetKeyDown(Keys.Digit(i + 1))) SetSpeed(BattleSpeed.Choices[i]);
        if (Input.GetKeyDown(Keys.Period)) StepOnce();
    }

    protected internal override void OnDestroy()
    {
        if (it == this) it = null;
    }

    public static bool Fighting => PanelState.It?.CState is BattleStateType.PreBattle or BattleStateType.InBattle;

    /// <summary>Plays a replay's hand casts and automatic-skill switches at their steps, from its seed.</summary>
    public void Play(BattleReplay replay)
    {
        script = replay;
        fightSeed = replay.seed;
        replay.casts = replay.casts.OrderBy(c => c.step).ToList();
        replay.autoSwitches.Sort();
        nextCast = 0;
        nextSwitch = 0;
    }

    /// <summary>The fight begins: the steps count from 0 and the draws start again from the fight's seed.</summary>
    public void OnFightStart()
    {
        ticks = 0;
        accumulator = 0;
        nextCast = 0;
        nextSwitch = 0;
        casts.Clear();
        autoSwitches.Clear();
        scene.Random.Restart(fightSeed ?? scene.Random.Seed);
    }

    /// <summary>Runs one step while paused (the next frame runs it).</summary>
    public void StepOnce()
    {
        if (paused) stepOnce = true;
    }

    /// <summary>
    /// One frame of the host: the hand aiming of the skill buttons, then the fixed steps the frame's
    /// time, the speed and the pause allow; outside the fight, one step of the frame's time.
    /// </summary>
    public void Frame(float dt)
    {
        driven = true;
        frames++;
        if (!Fighting)
        {
            scene.Step(dt);
            return;
        }
        ReadKeys();
        foreach (var button in AimingButtons()) button.Aim(frames);
        int steps;
        if (paused)
        {
            steps = stepOnce ? 1 : 0;
            accumulator = 0;
        }
        else
        {
            accumulator += dt;
            var due = (int)Math.Floor(accumulator / step + 1e-6);
            accumulator = Math.Max(0, accumulator - due * (double)step);
            if (due > MaxStepsPerFrame)
            {
                due = MaxStepsPerFrame;
                accumulator = 0;
            }
            steps = due * speed;
        }
        stepOnce = false;
        for (var i = 0; i < steps && Fighting; i++) Tick();
    }

    /// <summary>One fixed step of the fight, after the replay's casts due before it.</summary>
    public void Tick()
    {
        Ticking?.Invoke();
        if (script != null) CastDue(script);
        ticking = true;
        try
        {
            scene.Step(step);
        }
        finally
        {
            ticking = false;
        }
        ticks++;
        Ticked?.Invoke();
    }

    /// <summary>A cast by the player's hand: kept for the replay, then cast. Refused while a replay plays.</summary>
    public static void Cast(SkillBase skill, Vector3? at)
    {
        var clock = it;
        if (clock is { replaying: true }) return;
        if (clock != null && Fighting && skill.RoleScript is { } hero)
        {
            clock.casts.Add(new ReplayCast
            {
                step = clock.ticks, hero = hero.EnglishName, skill = hero.skillList.IndexOf(skill),
                aimed = at != null, x = at?.X ?? 0, y = at?.Y ?? 0,
            });
        }
        if (at is { } point) skill.UseSkill(point);
        else skill.UseSkill();
    }

    /// <summary>The automatic-skill switch turned by the player's hand: kept for the replay. Refused while a replay plays.</summary>
    public static bool SwitchAuto()
    {
        var clock = it;
        if (clock is { replaying: true }) return false;
        if (clock != null && Fighting) clock.autoSwitches.Add(clock.ticks);
        return true;
    }

    private void CastDue(BattleReplay replay)
    {
        while (nextSwitch < replay.autoSwitches.Count && replay.autoSwitches[nextSwitch] <= ticks)
        {
            nextSwitch++;
            PanelInBattle.It?.OnAutoButton();
        }
        while (nextCast < replay.casts.Count && replay.casts[nextCast].step <= ticks)
        {
            var cast = replay.casts[nextCast++];
            if (Skill(cast) is not { } skill) continue;
            if (cast.aimed) skill.UseSkill(new Vector3(cast.x, cast.y, 0));
            else skill.UseSkill();
        }
    }

    /// <summary>The skill a hand cast names, on our living hero of that kind; none when he is gone or has no such skill.</summary>
    private static SkillBase? Skill(ReplayCast cast)
    {
        var ours = BattleGridManager.It?.ourTransform;
        if (ours == null) return null;
        foreach (var child in ours.Children)
        {
            if (child.destroyed || child.GetComponent<RoleBase>() is not { } role || role.EnglishName != cast.hero) continue;
            if (cast.skill >= 0 && cast.skill < role.skillList.Count) return role.skillList[cast.skill];
        }
        return null;
    }

    private IEnumerable<SkillButton> AimingButtons()
    {
        var panel = PanelInBattle.It;
        if (panel == null) return Array.Empty<SkillButton>();
        return panel.heroHumanSkillList.Concat(panel.heroOrcSkillList).Concat(panel.heroWitchSkillList).Where(b => b.usingSkill).ToList();
    }
}
