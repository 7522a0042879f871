namespace Warline.Flight;

/// <summary>The lightning that strikes three times at full attack power.</summary>
public sealed class SEBolt01 : SEBoltBase
{
    public override float AttackPower => 1;
}
