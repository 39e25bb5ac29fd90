/*
 * Declares one empty static class, without state or behaviour, in the namespace.
 */
namespace Huegate.Engine.UI;

internal static class NamespaceAnchor;
