using Warline.Desktop.Render;

namespace Warline.Desktop.Art.Sprites;

/// <summary>The game's sprite sources, in the order their start-up pictures are made and packed.</summary>
public static class SpriteSources
{
    public static SpriteCatalogue Catalogue() => new(new ISpriteSource[]
    {
        new FxArt(), new EffectArt(), new ProjectileArt(), new SceneryArt(), new UiArt(), new CardArt(), new ScreenArt(), new SkillArt(), new WorldArt(), new StoryArt(), new GoldArt(), new DevelopmentArt(), new SkillIconArt(), new GuideArt(), new SideMarkArt(),
    });
}
