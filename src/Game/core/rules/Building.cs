/*
 * Numbers the village buildings implicitly from 0, so inserting or moving one shifts the values
 * after it.
 */
namespace RizurMart.Core;

/// <summary>The village buildings, in order.</summary>
public enum Building
{
    main_house, equipment_store, goods_store, development_chamber, resource_storage, equipment_factory,
    /// <summary>
    /// Counting on from main_house = 0, goods_factory is 6 and pet_house 10.
    /// </summary>
    goods_factory, customer_center, management_staff_center, bank_branch, pet_house,
    warp_zone_1, warp_zone_2, warp_zone_3, warp_zone_4, warp_zone_5,
}
