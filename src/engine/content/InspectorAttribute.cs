namespace Kiroa.Engine;

/// <summary>Tells authoring tools how to present an authored member. The running game reads none of these.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class InspectorAttribute : Attribute;

/// <summary>Asks for a gap above the member.</summary>
public class SpaceAttribute(float height) : InspectorAttribute
{
    public readonly float height = height;
}
