/*
 * Holds only an empty static class, with no state or behaviour.
 */
namespace Huegate.Engine.Physics;

internal static class NamespaceAnchor;
