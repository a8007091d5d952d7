using RizurMart.Engine;

namespace RizurMart.Mart;

// The village buildings stand in the scene as placeholders; none of them acts yet.

public class ManagementStaffCenter : Component;

public class BankBranch : Component;

public class ResouceStorage : Component;

public class PetHouse : Component;

public class EquipmentFactory : Component;

public class EquipmentStore : Component;

public class GoodsFactory : Component;

public class GoodsStore : Component;

public class DevelopmentChamber : Component;

public class WarpZone : Component;

/// <summary>The customer centre, the one building the scene reaches by <see cref="current"/>.</summary>
public class CustomerCenter : Component
{
    public static CustomerCenter? current;

    static CustomerCenter() => StaticResets.Register(static () => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }
}
