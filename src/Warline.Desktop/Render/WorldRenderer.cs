using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Warline.Config;
using Warline.Desktop.Art.Figures;
using Warline.Desktop.Art.Sprites;
using Warline.Desktop.Render.Effects;
using Warline.Desktop.Text;
using Warline.Flight;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.roles;
using Warline.UI.Battle;
using NVec = System.Numerics.Vector2;
using Color = Microsoft.Xna.Framework.Color;

namespace Warline.Desktop.Render;

/// <summary>
/// Draws the world objects of a scene: pictures, units in their clip poses with shadows and side
/// rings, projectiles, floating numbers and advantage marks, in sorting order (lower units in front).
/// </summary>
public sealed class WorldRenderer
{
    private const int FlightOrder = 400;
    /// <summary>Skill effects draw over the units and their missiles, under the numbers and the fog.</summary>
    private const int EffectOrder = 450;
    private const int NumberOrder = 900;
    /// <summary>Units beyond their wall's face (a deputy formation walking in) pass behind the wall.</summary>
    private const int BehindWallOrder = -10;
    /// <summary>The walls' faces: the field's cells end a unit short of them.</summary>
    private const float WallFace = 8.99f;
    /// <summary>How far above the rules' place a floating number is drawn: over the head of a one-cell unit.</summary>
    private const float NumberLift = 0.6f;
    private const int UnitsPerPass = 30;
    private const float ArtDensity = 96;
    private SamplerState sampler = SamplerState.LinearClamp;
    private readonly ArtBook art;
    private readonly Fonts fonts;
    private readonly FigureRenderer figures = new();
    private readonly TextQuads texts = new();
    private readonly ComposedTexts composed;
    private readonly Pose pose = new();
    private readonly List<(int order, float y, long serial, GameObject go, Component what)> items = new();
    private readonly List<(GameObject go, SpriteRenderer sr)> grounds = new();
    private readonly List<(GameObject go, EffectLook look)> effects = new();
    private readonly FxBrush brush;
    private readonly SideMarks sideMarks;

    public WorldRenderer(ArtBook art, Fonts fonts)
    {
        this.art = art;
        this.fonts = fonts;
        brush = new FxBrush(art);
        composed = new ComposedTexts(texts);
        sideMarks = new SideMarks(art);
    }

    /// <summary>Pieces of skill effects drawn in the last frame.</summary>
    public int drawnEffectPieces => brush.drawn;

    public int drawnUnits { get; private set; }

    /// <summary>Where the benchmark counts each layer's covered pixels; none otherwise.</summary>
    public FillTally? tally;

    /// <summary>Composes the floating numbers first seen in the last frame; call before the frame is cleared.</summary>
    public void Compose(SpriteBatch batch) => composed.Compose(batch);

    public void Draw(SpriteBatch batch, Camera cam, Scene scene)
    {
        // Pictures are drawn at 96 pixels a unit; where the camera shows them at that size (the
        // battlefield at 1080 lines) nearest sampling looks the same and the renderer fills faster.
        sampler = Math.Abs(cam.ppu - ArtDensity) < 0.5f ? SamplerState.PointClamp : SamplerState.LinearClamp;
        tally?.Frame();
        // The grounds of the last frame, when still there, are handed over before the scene is walked,
        // so the renderer starts filling at once.
        var early = GroundsStillIn(scene);
        if (early && grounds.Count > 0) DrawGrounds(batch, cam);
        items.Clear();
        effects.Clear();
        foreach (var root in scene.Roots) Collect(root);
        items.Sort((a, b) => a.order != b.order ? a.order.CompareTo(b.order) : a.y != b.y ? b.y.CompareTo(a.y) : a.serial.CompareTo(b.serial));
        var changed = TakeGrounds();
        if (!early || changed) DrawGrounds(batch, cam);
        drawnUnits = 0;
        sideMarks.Begin();
        brush.Begin(batch, cam, scene);
        var shadowsDone = false;
        var effectsDone = effects.Count == 0;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, sampler);
        var unitsInPass = 0;
        foreach (var (order, _, _, go, what) in items)
        {
            if (!effectsDone && order > EffectOrder)
            {
                if (!shadowsDone) { Underlay(batch, cam); shadowsDone = true; }
                Effects(batch, false);
                effectsDone = true;
            }
            if (what is SpriteRenderer { sprite: { } ground } && IsGround(ground)) continue;
            if (what is RoleBase && ++unitsInPass > UnitsPerPass)
            {
                // Hands a full field over in parts, so the renderer fills the first while the rest is built.
                tally?.End(batch);
                SeparateQuads.End(batch);
                GpuFlush.Now();
                batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, sampler);
                unitsInPass = 1;
            }
            if (!shadowsDone && order >= BehindWallOrder && !(what is RoleBase { RoleType: RoleType.Trap }))
            {
                Underlay(batch, cam);
                shadowsDone = true;
            }
            tally?.Mark(batch, what switch { RoleBase => FillTally.Figures, FlyShell or FlyLighting => FillTally.Flights, HealthPoints => FillTally.Numbers, _ => FillTally.Pictures });
            switch (what)
            {
                case SpriteRenderer when BattleGridManager.It is { } grid && grid.skillCursor == go: Aim(batch, go); break;
                case RoleBase unit: DrawUnit(batch, cam, unit, scene); break;
                case SpriteRenderer sr: DrawPicture(batch, cam, go, sr); break;
                case FlyShell shell: DrawFlight(batch, cam, go, shell.sprite, shell._targetPos, shell._imgName, scene); break;
                case FlyLighting flash: DrawFlight(batch, cam, go, flash.sprite, flash._targetPos, "fly_lighting", scene); break;
                case HealthPoints hp: DrawNumber(batch, cam, go, hp); break;
                case Advantage adv: DrawMark(batch, cam, go, adv); break;
            }
            // A labelled marker: its picture, then its text over it.
            if (what is SpriteRenderer && go.GetComponent<WorldText>() is { text.Length: > 0 } label) DrawLabel(batch, cam, go, label);
            else if (what is WorldText wt) DrawLabel(batch, cam, go, wt);
        }
        if (!shadowsDone) Underlay(batch, cam);
        if (!effectsDone) Effects(batch, false);
        tally?.End(batch);
        SeparateQuads.End(batch);
        GpuFlush.Now();
    }

    /// <summary>The target marker of a skill aimed by hand, drawn filtered as the effects are.</summary>
    private void Aim(SpriteBatch batch, GameObject cursor)
    {
        tally?.End(batch);
        SeparateQuads.End(batch);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        AimMarker.Draw(brush, cursor);
        tally?.End(batch);
        SeparateQuads.End(batch);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, sampler);
    }

    /// <summary>
    /// The skill effects' ground marks (under the units) or the rest of them (over), in a batch of
    /// their own: their pieces are drawn far from their own size, which needs filtered sampling.
    /// </summary>
    private void Effects(SpriteBatch batch, bool ground)
    {
        if (effects.Count == 0) return;
        tally?.End(batch);
        SeparateQuads.End(batch);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        tally?.Mark(batch, ground ? FillTally.EffectsUnder : FillTally.EffectsOver);
        foreach (var (go, look) in effects)
        {
            if (go.destroyed || !go.activeInHierarchy) continue;
            if (ground) look.Ground(brush, go);
            else look.Air(brush, go);
        }
        tally?.End(batch);
        SeparateQuads.End(batch);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, sampler);
    }

    /// <summary>
    /// Shadows and auras go under every unit in a nearest-sampled pass: they are soft blobs drawn near
    /// their own pixel size, so nearest sampling looks the same and costs a quarter of the fetches.
    /// The thin side rings follow over the shadows with the field's own sampling (filtered when scaled).
    /// </summary>
    private void Underlay(SpriteBatch batch, Camera cam)
    {
        // Where the field is nearest-sampled already (the battlefield at 1080 lines) the batch goes
        // on: a batch of its own would only cost a draw call.
        var own = sampler != SamplerState.PointClamp;
        if (own)
        {
            tally?.End(batch);
            SeparateQuads.End(batch);
            batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp);
        }
        tally?.Mark(batch, FillTally.Shadows);
        Shadows(batch, cam, false);
        tally?.Mark(batch, FillTally.Auras);
        Auras(batch, cam);
        if (own)
        {
            tally?.End(batch);
            SeparateQuads.End(batch);
            batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, sampler);
        }
        tally?.Mark(batch, FillTally.Rings);
        Shadows(batch, cam, true);
        Effects(batch, true);
    }

    /// <summary>
    /// The faint glow of the top level, kept to the body: the glow picture's outer half is nearly clear
    /// at this strength, and its pixels cost as much as the figure's.
    /// </summary>
    private void Auras(SpriteBatch batch, Camera cam)
    {
        foreach (var (_, _, _, go, what) in items)
        {
            if (what is not RoleBase unit || unit.RoleType == RoleType.Trap) continue;
            var fig = art.FigureOf(unit.EnglishName.Length > 0 ? unit.EnglishName : go.name);
            if (!fig.def.aura) continue;
            var clip = unit.skeletalAnimation?.current;
            // Fades with the body as a unit dies.
            var alpha = clip is { Animation: UnitClipNames.Die, phase: > 0.4f } ? 1 - SmoothStep((clip.phase - 0.4f) / 0.6f) : 1;
            if (alpha <= 0.05f) continue;
            var p = go.transform.position;
            PutFx(batch, cam, "fx/glow", p.X, p.Y + fig.def.height * 0.45f, ToColor(fig.def.accent) * (0.3f * alpha), fig.def.height * 1.0f, fig.def.height * 1.15f);
        }
    }

    /// <summary>
    /// The ground covers the view: drawn opaque, the renderer neither reads nor blends those pixels.
    /// Grounds are soft paintings shown at their size or larger, so nearest sampling looks the same
    /// and costs a quarter of the fetches.
    /// </summary>
    private void DrawGrounds(SpriteBatch batch, Camera cam)
    {
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
        drawnDetail = null;
        tally?.Mark(batch, FillTally.Ground);
        foreach (var (go, sr) in grounds)
        {
            if (art.SpecOf(sr.sprite!).detail is { } detail) DrawDetailed(batch, cam, go, sr, detail);
            else DrawPicture(batch, cam, go, sr);
        }
        tally?.End(batch);
        SeparateQuads.End(batch);
        GpuFlush.Now();
        // The tiles of a ground no longer on screen give their page back.
        foreach (var tiles in detailed.Values)
            if (tiles != drawnDetail) tiles.Release();
    }

    /// <summary>
    /// A ground painted again at the density it is seen at (the world map): it is shown scaled, so
    /// unlike the battlefield's it is sampled filtered.
    /// </summary>
    private void DrawDetailed(SpriteBatch batch, Camera cam, GameObject go, SpriteRenderer sr, IGroundDetail detail)
    {
        if (art.SpriteOf(sr.sprite!) is not { } s) return;
        if (!detailed.TryGetValue(detail, out var tiles))
            detailed[detail] = tiles = new DetailTiles(detail, Environment.ProcessorCount / 3);
        tally?.End(batch);
        SeparateQuads.End(batch);
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
        var p = go.transform.position;
        tiles.Draw(batch, cam, s, new NVec(p.X, p.Y), sr.size, Colors.Pre(sr.color));
        drawnDetail = tiles;
        tally?.End(batch);
        SeparateQuads.End(batch);
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
    }

    private readonly Dictionary<IGroundDetail, DetailTiles> detailed = new();
    /// <summary>The detailed ground drawn this frame (a scene has one at most: the world map).</summary>
    private DetailTiles? drawnDetail;

    /// <summary>Grounds in view still being painted in detail for the zoom they are seen at.</summary>
    public bool detailPending
    {
        get
        {
            foreach (var tiles in detailed.Values)
                if (tiles.pending) return true;
            return false;
        }
    }

    private bool GroundsStillIn(Scene scene)
    {
        foreach (var (go, sr) in grounds)
            if (go.scene != scene || !go.activeInHierarchy || sr.sprite is not { } bg || !IsGround(bg)) return false;
        return true;
    }

    /// <summary>Takes the grounds of the walked scene, in drawing order; true when they differ from the last frame's.</summary>
    private bool TakeGrounds()
    {
        var at = 0;
        var changed = false;
        foreach (var (_, _, _, go, what) in items)
        {
            if (what is not SpriteRenderer { sprite: { } bg } sr || !IsGround(bg)) continue;
            if (at < grounds.Count && grounds[at].go == go && grounds[at].sr == sr) { at++; continue; }
            if (at < grounds.Count) grounds.RemoveRange(at, grounds.Count - at);
            grounds.Add((go, sr));
            at++;
            changed = true;
        }
        if (at < grounds.Count) { grounds.RemoveRange(at, grounds.Count - at); changed = true; }
        return changed;
    }

    /// <summary>Opaque pictures under everything, as their sources list them (battlefield grounds, the world map).</summary>
    private bool IsGround(string sprite) => art.SpecOf(sprite).ground;

    private void Collect(GameObject node)
    {
        if (node.destroyed || !node.activeSelf || node.GetComponent<Canvas>() != null) return;
        var beyondWall = Math.Abs(node.transform.position.X) >= WallFace && node.GetComponent<RoleBase>() is { RoleType: not RoleType.Trap };
        // Before the fight the formation out of view waits behind its wall, out of the battlefield: it is not shown.
        if (beyondWall && PanelState.It is { CState: BattleStateType.Preparation }) return;
        if (node.GetComponent<SpecialEffects>() != null)
        {
            // Effect objects are drawn by their looks from their own state and their children's.
            foreach (var child in node.Children)
                if (!child.destroyed && child.activeSelf && EffectLooks.For(child.name) is { } look) effects.Add((child, look));
            return;
        }
        foreach (var c in node.Components)
        {
            var order = node.sortingOrder;
            switch (c)
            {
                case RoleBase { RoleType: RoleType.Trap }: order = -50; break;
                case RoleBase: if (beyondWall) order = BehindWallOrder; break;
                case SpriteRenderer { sprite: not null }: break;
                case FlyShell or FlyLighting: order = FlightOrder; break;
                case HealthPoints h when h._damageText.text.Length > 0: order = NumberOrder; break;
                case Advantage a when a.sprite.Length > 0: order = NumberOrder - 1; break;
                case WorldText { text.Length: > 0 }: break;
                default: continue;
            }
            items.Add((order, node.transform.position.Y, node.serial, node, c));
            break;
        }
        foreach (var child in node.Children) Collect(child);
    }

    private void Shadows(SpriteBatch batch, Camera cam, bool rings)
    {
        foreach (var (order, _, _, go, what) in items)
        {
            if (what is not RoleBase unit || unit.RoleType == RoleType.Trap) continue;
            var fig = art.FigureOf(unit.EnglishName.Length > 0 ? unit.EnglishName : go.name);
            var p = go.transform.position;
            var clip = unit.skeletalAnimation?.current;
            var lifted = clip?.Animation == UnitClipNames.Drag ? 0.7f : 1f;
            var fade = clip is { Animation: UnitClipNames.Die } ? 1 - clip.phase : 1;
            var w = fig.def.shadow * 2 * lifted;
            if (!rings && w > 0)
                PutFx(batch, cam, "fx/shadow", p.X, p.Y, Color.White * (0.9f * fade * (unit.BaseColor.a > 0 ? unit.BaseColor.a : 1)), w / 0.6f, w / 0.6f);
            var side = go.tag == RoleTag.OurSideRole ? new Color(70, 150, 255) : go.tag == RoleTag.EnemySideRole ? new Color(255, 70, 60) : Color.Transparent;
            if (rings && side.A > 0 && unit.RoleType != RoleType.Obstacle)
                PutFx(batch, cam, "fx/ring", p.X, p.Y, side * 0.85f, w * 0.95f, w * 0.95f);
        }
    }

    /// <summary>A shared field picture scaled per unit; past a few times its size, its large drawing instead, so its pixels do not show.</summary>
    private void PutFx(SpriteBatch batch, Camera cam, string name, float x, float y, Color c, float sx, float sy)
    {
        var large = MathF.Max(sx, sy) > FxArt.LargeScale / 2;
        if (art.SpriteOf(large ? name + FxArt.LargeSuffix : name) is not { } s) return;
        var k = large ? 1 / FxArt.LargeScale : 1;
        Put(batch, cam, s, x, y, c, sx * k, sy * k);
    }

    private static void Put(SpriteBatch batch, Camera cam, Sprite s, float x, float y, Color c, float sx, float sy, float rot = 0, bool flip = false)
    {
        var k = cam.ppu / s.ppu;
        var o = flip ? new Vector2(s.width - s.pivot.X, s.pivot.Y) : s.pivot;
        batch.Draw(s.texture, cam.ToScreen(x, y), s.source, c, rot, o, new Vector2(k * sx, k * sy), flip ? SpriteEffects.FlipHorizontally : SpriteEffects.None, 0);
    }

    /// <summary>The left share of a picture at its own size, its left edge where the whole picture's is (health bars).</summary>
    private static void PutFilled(SpriteBatch batch, Camera cam, Sprite s, float x, float y, Color c, float fill)
    {
        var width = (int)MathF.Round(s.width * fill);
        if (width <= 0) return;
        var k = cam.ppu / s.ppu;
        var source = new Rectangle(s.source.X, s.source.Y, width, s.source.Height);
        batch.Draw(s.texture, cam.ToScreen(x, y), source, c, 0, s.pivot, new Vector2(k, k), SpriteEffects.None, 0);
    }

    /// <summary>The figure a unit wears: a hero's is the one its equipment's skin names, found once per hero.</summary>
    private string FigureName(RoleBase unit)
    {
        var name = unit.EnglishName.Length > 0 ? unit.EnglishName : unit.gameObject.name;
        if (unit is not HeroBase || unit.skeletonPose is not { Attachments.Count: > 0 } pose) return name;
        if (!skinned.TryGetValue(unit, out var key))
            skinned.Add(unit, key = HeroSkins.Key(name, pose.Attachments));
        return key;
    }

    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<RoleBase, string> skinned = new();

    private void DrawUnit(SpriteBatch batch, Camera cam, RoleBase unit, Scene scene)
    {
        var go = unit.gameObject;
        var fig = art.FigureOf(FigureName(unit));
        var entry = unit.skeletalAnimation?.current;
        var clip = entry?.Animation ?? UnitClipNames.Stand;
        var phase = entry?.phase ?? (scene.time / 1.2f % 1);
        if (fig.def.plan is BodyPlan.Object or BodyPlan.Trap) { clip = UnitClipNames.Stand; phase = 0; }
        var hit = 0.55f;
        var strike = Poser.StrikeEvent(clip);
        if (entry != null)
            foreach (var e in entry.clip.events)
                if (e.name == strike && entry.clip.length > 0) { hit = e.time / entry.clip.length; break; }
        Poser.Compute(fig.def, clip, phase, hit, pose);
        var p = go.transform.position;
        var facing = go.transform.localScale.X < 0 ? -1f : 1f;
        var tintSrc = unit.skeletalAnimation?.tint ?? Warline.Platform.Color.White;
        var ghost = unit.RoleType == RoleType.Ghost;
        var at = new NVec(p.X, p.Y);
        if (ghost)
            figures.Draw(batch, cam, fig, pose, at, facing, new Color(150, 200, 255) * (0.35f * pose.alpha), 1.05f);
        var status = tintSrc != unit.BaseColor && StatusTint.Shows(tintSrc);
        if (status)
        {
            // A status: the figure in a softened tint, and the tint's own colour glowing around it so
            // it reads against any coat of the figure.
            // A boss is known by its colours and is big enough for a narrow halo to show the status:
            // it takes less of the tint, in a narrower halo.
            figures.Draw(batch, cam, fig, pose, at, facing, StatusTint.Halo(tintSrc, pose.alpha), fig.def.heavy ? 1.03f : 1.1f);
            tintSrc = StatusTint.Soften(tintSrc, fig.def.heavy ? StatusTint.BossStrength : StatusTint.Strength);
        }
        figures.Draw(batch, cam, fig, pose, at, facing, Colors.Pre(tintSrc, pose.alpha));
        drawnUnits++;
        tally?.Mark(batch, FillTally.UnitGlows);
        var top = FigureRenderer.Top(fig, at, 1, pose);
        if (pose.glow > 0.01f)
        {
            PutFx(batch, cam, "fx/ring", p.X, p.Y, new Color(255, 230, 120) * pose.glow, fig.def.shadow * 2.6f, fig.def.shadow * 2.6f);
            PutFx(batch, cam, "fx/glow", p.X, p.Y + fig.def.height * 0.5f, new Color(255, 240, 160) * (0.35f * pose.glow), fig.def.height * 1.2f, fig.def.height * 1.2f);
        }
        tally?.Mark(batch, FillTally.Badges);
        if (pose.stars)
        {
            var star = art.SpriteOf("fx/star");
            if (star != null)
                for (var i = 0; i < 3; i++)
                {
                    var a = (pose.starPhase + i / 3f) * MathF.Tau;
                    Put(batch, cam, star, top.X + MathF.Cos(a) * 0.22f, top.Y + 0.05f + MathF.Sin(a) * 0.06f, Color.White, 1, 1, a);
                }
        }
        if (fig.def.level > 0 && pose.alpha > 0.5f && clip != UnitClipNames.Die)
        {
            var badge = art.SpriteOf("fx/badge" + fig.def.level);
            if (badge != null) Put(batch, cam, badge, p.X + facing * Math.Max(0.2f, fig.def.shadow * 0.8f), top.Y - 0.06f, Color.White, 1, 1);
        }
        tally?.Mark(batch, FillTally.SideMarks);
        if (clip != UnitClipNames.Die) sideMarks.Draw(batch, cam, unit, at, top, fig.def.shadow, pose.alpha);
    }

    private static float SmoothStep(float x) { x = Math.Clamp(x, 0, 1); return x * x * (3 - 2 * x); }

    private static Color ToColor(System.Numerics.Vector4 v) => Colors.Pre(v.X, v.Y, v.Z, v.W);

    private void DrawPicture(SpriteBatch batch, Camera cam, GameObject go, SpriteRenderer sr)
    {
        var s = art.SpriteOf(sr.sprite!);
        if (s == null) return;
        var p = go.transform.position;
        var flip = go.transform.localScale.X < 0;
        var tint = Colors.Pre(sr.color);
        switch (art.SpecOf(sr.sprite!).fit)
        {
            case SpriteFit.CoversView:
                // Backgrounds fill the view whatever their own size.
                var (x0, y0, x1, y1) = SceneryArt.BgRect;
                var tl = cam.ToScreen(x0, y1);
                var br = cam.ToScreen(x1, y0);
                batch.Draw(s.texture, new Rectangle((int)tl.X, (int)tl.Y, (int)MathF.Ceiling(br.X - tl.X), (int)MathF.Ceiling(br.Y - tl.Y)), s.source, tint);
                break;
            case SpriteFit.OwnSize when sr.fillAmount < 1:
                PutFilled(batch, cam, s, p.X, p.Y, tint, sr.fillAmount);
                break;
            case SpriteFit.OwnSize:
                Put(batch, cam, s, p.X, p.Y, tint, 1, 1, 0, flip);
                break;
            case SpriteFit.AspectKept:
                var k = Math.Min(sr.size.X * s.ppu / s.width, sr.size.Y * s.ppu / s.height);
                // Shown larger than drawn: its sharper drawing, where its source has one (the scale
                // works out the same, as both keep their size in units).
                if (cam.ppu / s.ppu * k > 1.1f && art.SpecOf(sr.sprite!).sharper > 0 && art.SpriteOf(sr.sprite + SpriteSpec.SharperSuffix) is { } sharp)
                {
                    s = sharp;
                    k = Math.Min(sr.size.X * s.ppu / s.width, sr.size.Y * s.ppu / s.height);
                }
                Put(batch, cam, s, p.X, p.Y, tint, k, k, 0, flip);
                break;
            default:
                // Stretched (a nine-sliced skin has no slices in the world): the size its object asks for.
                Put(batch, cam, s, p.X, p.Y, tint, sr.size.X * s.ppu / s.width, sr.size.Y * s.ppu / s.height, 0, flip);
                break;
        }
    }

    private void DrawLabel(SpriteBatch batch, Camera cam, GameObject go, WorldText t)
    {
        var px = t.fontSize * cam.ppu;
        if (px < 6) return;
        var font = fonts.Get(px, true);
        var text = Fonts.Safe(t.text);
        var size = texts.Measure(batch, font, text);
        var p = go.transform.position;
        var at = cam.ToScreen(p.X, p.Y) - size / 2;
        var fill = Colors.Pre(t.color);
        if (t.outline) texts.DrawOutlined(batch, font, text, at, fill, Colors.Pre(t.outlineColor), Math.Max(1.5f, px / 16));
        else texts.Draw(batch, font, text, at, fill);
    }

    private void DrawFlight(SpriteBatch batch, Camera cam, GameObject go, string sprite, System.Numerics.Vector3 aim, string name, Scene scene)
    {
        if (sprite.Length == 0) return;
        var s = art.SpriteOf(sprite);
        if (s == null) return;
        var p = go.transform.position;
        var d = new NVec(aim.X - p.X, aim.Y - p.Y);
        var facing = d.X != 0 ? MathF.Sign(d.X) : (go.transform.localScale.X < 0 ? -1 : 1);
        var look = art.SpecOf(sprite).flight;
        float rot;
        if (look == FlightLook.Spins) rot = scene.time * 14 * facing;
        else rot = d.LengthSquared() > 1e-6f ? -MathF.Atan2(d.Y, MathF.Abs(d.X)) * facing : 0;
        if (look == FlightLook.Trails && d.LengthSquared() > 1e-4f)
        {
            var back = -NVec.Normalize(d);
            for (var i = 1; i <= 3; i++)
                Put(batch, cam, s, p.X + back.X * 0.12f * i, p.Y + back.Y * 0.12f * i, Color.White * (0.35f / i), 1 - 0.15f * i, 1 - 0.15f * i, rot, facing < 0);
        }
        Put(batch, cam, s, p.X, p.Y, Color.White, 1, 1, rot, facing < 0);
    }

    private void DrawNumber(SpriteBatch batch, Camera cam, GameObject go, HealthPoints hp)
    {
        var t = hp._damageText;
        // Lifted off the body it belongs to, so that a field of numbers after a skill leaves the units in sight.
        var p = go.transform.position + new System.Numerics.Vector3(0, NumberLift, 0);
        // The rules' sizes are world-text sizes: 4 reads as a tenth of that many units tall.
        var px = t.fontSize * 0.1f * cam.ppu * 1.05f;
        var font = fonts.Get(px, true);
        var text = Fonts.Safe(t.text);
        var size = texts.Measure(batch, font, text);
        var fade = Math.Clamp(1.4f - hp._duration * 2, 0, 1);
        var at = cam.ToScreen(p.X, p.Y) - size / 2;
        composed.DrawOutlined(batch, font, text, at, Colors.Pre(t.color), Colors.Pre(t.outlineColor), Math.Max(1.5f, px / 14), fade);
    }

    private void DrawMark(SpriteBatch batch, Camera cam, GameObject go, Advantage adv)
    {
        var s = art.SpriteOf(adv.sprite);
        if (s == null) return;
        var p = go.transform.position;
        Put(batch, cam, s, p.X, p.Y, Color.White, 1.3f, 1.3f);
    }
}
