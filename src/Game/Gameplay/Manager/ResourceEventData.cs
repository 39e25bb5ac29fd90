namespace Runtime.Gameplay.Manager;

/// <summary>One change of a stored resource; <c>resourceNumber</c> is the amount of the change, not the new total.</summary>
public readonly record struct ResourceEventData(
    ResourceType resourceType, long resourceNumber, bool isAdded, bool updateVisual, bool showEffect);
