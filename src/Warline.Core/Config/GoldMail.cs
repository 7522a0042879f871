namespace Warline.Config;

/// <summary>One delivery of money by mail.</summary>
public class GoldMail
{
    public string? title;
    public int gold;
    public int medal;
}
