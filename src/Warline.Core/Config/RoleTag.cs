namespace Warline.Config;

/// <summary>The tags that tell the sides apart; combat finds sides only through these.</summary>
public static class RoleTag
{
    public const string Untagged = "Untagged";
    public const string ObstacleMove = "ObstacleMove";
    public const string ObstacleAttacked = "ObstacleAttacked";
    public const string OurSideRole = "OurSideRole";
    public const string OurSideWall = "OurSideWall";
    public const string EnemySideRole = "EnemySideRole";
    public const string EnemySideWall = "EnemySideWall";
}
