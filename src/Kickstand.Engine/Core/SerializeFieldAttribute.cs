namespace Kickstand.Engine;

/// <summary>Marks a non-public field that an instantiated copy takes over from its original.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute
{
}
