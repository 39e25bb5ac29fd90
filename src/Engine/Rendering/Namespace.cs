/*
 * Declares an empty static class, which can be named but never instantiated.
 */
namespace Huegate.Engine.Rendering;

internal static class NamespaceAnchor;
