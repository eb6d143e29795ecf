namespace Kiroa;

/// <summary>Marks a class of which there is one instance, reached through its static <c>Instance</c>.</summary>
public interface ISingleton;
