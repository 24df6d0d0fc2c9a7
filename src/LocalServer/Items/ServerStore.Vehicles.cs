/*
 * Fills each hero's vehicle list and ridden vehicle from the database, and builds the statements
 * that record a purchase or a change of the ridden vehicle.
 */
using LocalServer.Account;

namespace LocalServer.Store;

// The vehicles of each character.
public sealed partial class ServerStore
{
    private void LoadVehicles(Dictionary<int, ServerHero> byIndex) =>
        Rows("SELECT user_index, vehicle_id, equipped FROM vehicles ORDER BY user_index, position", r =>
        {
            // Rows of a character absent from the map are skipped.
            if (byIndex.TryGetValue(r.GetInt32(0), out var hero))
            {
                hero.Vehicles.Add(r.GetString(1));
                if (r.GetInt32(2) == 1)
                {
                    hero.EquippedVehicle = r.GetString(1);
                }
            }
        });

    /// <summary>
    /// Buy passes the number of vehicles owned before the purchase as position, 0 for the first,
    /// and LoadVehicles sorts by it to restore buying order.
    /// </summary>
    internal static ServerStatement VehicleBought(int userIndex, string vehicleId, int position) =>
        new("INSERT INTO vehicles (user_index, vehicle_id, position, equipped) VALUES ($i, $id, $p, 0)", [("$i", userIndex), ("$id", vehicleId), ("$p", position)]);

    /// <summary>Rides the vehicle named, and no other; null gets off every one.</summary>
    internal static ServerStatement VehicleEquipped(int userIndex, string? vehicleId) =>
        new("UPDATE vehicles SET equipped = CASE WHEN vehicle_id = $id THEN 1 ELSE 0 END WHERE user_index = $i", [("$i", userIndex), ("$id", vehicleId ?? string.Empty)]);
}
