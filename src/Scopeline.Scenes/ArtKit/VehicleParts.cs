using Scopeline.Engine;

namespace Scopeline.Scenes.ArtKit;

/// <summary>What a vehicle builder made: the root, its wheels (front pair first) and the driver's seat.</summary>
public sealed class VehicleParts
{
    internal VehicleParts(GameObject root, Transform[] wheels, Transform? seat)
    {
        this.root = root;
        this.wheels = wheels;
        this.seat = seat;
    }

    public GameObject root { get; }

    /// <summary>
    /// Wheel pivots, front left, front right, then the rear ones. Each rolls forward when turned by a positive
    /// angle about its local X; the front pair can steer about local Y.
    /// </summary>
    public Transform[] wheels { get; }

    /// <summary>Where a seated driver's root goes (parent the figure to it); faces the vehicle's +Z. Null for closed cabins.</summary>
    public Transform? seat { get; }
}
