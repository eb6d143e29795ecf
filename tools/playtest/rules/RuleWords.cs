namespace Wendrel.Playtest;

/// <summary>The few words in which the rules of the content check are written.</summary>
internal static class RuleWords
{
    extension(ContentLibrary library)
    {
        /// <summary>Every asset or template of a kind, but for those that are only there to be extended.</summary>
        public IEnumerable<T> All<T>()
            where T : EngineObject =>
            library
                .Files.SelectMany(file => file.Items, (_, entry) => entry.Item)
                .OfType<T>()
                .Where(item => !library.IsOnlyExtended(item));

        public Location PlaceOf(EngineObject item) =>
            library.Origins.TryGetValue((item as SceneAsset)?.Template ?? item, out var place)
                ? place
                : new(
                    library.Files.FirstOrDefault(file => file.Items.Any(entry => entry.Item == item))?.Path ?? item.Name
                );

        public void Expect(bool holds, EngineObject culprit, string complaint)
        {
            if (!holds)
                library.Report(library.PlaceOf(culprit), complaint);
        }
    }

    public static List<T> Find<T>(this SceneObject tree)
        where T : Component => tree.GetComponentsInChildren<T>(includeInactive: true);

    /// <summary>Whether a part of a template will be running once its tree is in a scene.</summary>
    public static bool IsSwitchedOn(this Component part)
    {
        var node = part.Transform;
        while (node is { SceneObject.IsSwitchedOn: true })
            node = node.Parent;
        return node is null && part.Enabled;
    }

    /// <summary>The value of an authored member, by the key that content files use for it.</summary>
    public static T Authored<T>(this object owner, string key) =>
        (T)AuthoredMember.Of(owner.GetType()).Single(member => member.Key == key).Get(owner)!;
}
