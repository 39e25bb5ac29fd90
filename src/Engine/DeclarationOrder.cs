using System.Reflection;

namespace Huegate.Engine;

/// <summary>Sorts members as their type declares them.</summary>
public static class DeclarationOrder
{
    /// <summary>
    /// The key to sort by with a stable sort. Reflection does not promise declaration order, and the metadata token
    /// gives it; a build compiled ahead of time keeps no tokens but lists members in declaration order.
    /// </summary>
    public static int Of(MemberInfo member) => member.HasMetadataToken() ? member.MetadataToken : 0;
}
