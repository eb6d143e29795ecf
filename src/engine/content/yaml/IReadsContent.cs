namespace Kiroa.Engine;

/// <summary>A type with a form of its own in content files, such as a graph that reads as its flow.</summary>
public interface IReadsContent
{
    /// <summary>Reads the node. <see cref="ContentNode.FillMembers"/> does the usual for the keys that are left.</summary>
    void Read(ContentNode node);
}
