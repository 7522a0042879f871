namespace Warline.Config;

/// <summary>Root of "Text/data_role": the unit roster, the science items and the battle-event pool.</summary>
public class RoleConfig
{
    public List<RoleItem> roleList = new();
    public List<ScienceItem> scienceList = new();
    public List<EventItem> eventList = new();
}
