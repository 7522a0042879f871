namespace Warline.Sim.Campaign;

public static class CampaignCommand
{
    public const string Name = "campaign";
    public static int Run(string[] args, TextWriter output, TextWriter errors) => 2;
}
