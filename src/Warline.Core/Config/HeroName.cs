namespace Warline.Config;

/// <summary>The three heroes: class names, asset names and keys of the per-hero profile records.</summary>
public static class HeroName
{
    public const string HeroHuman = "HeroHuman";
    public const string HeroOrc = "HeroOrc";
    public const string HeroWitch = "HeroWitch";

    public static readonly string[] HeroList = { HeroHuman, HeroOrc, HeroWitch };
}
