/*
 * Goes through the animation players in the library's origins and reports what each one lists as
 * missing, both clips and the objects that clips should move.
 */
using Kiroa.Engine.Animation;

namespace Wendrel.Playtest;

/// <summary>Every clip that a template plays is there, and so is everything that the clip moves.</summary>
public static class ClipRules
{
    public static void Check(ContentLibrary library)
    {
        foreach (var player in library.Origins.Keys.OfType<AnimationPlayer>().ToList())
        {
            // The root decides, not the player's own object: a template that is only there to be
            // extended is passed over whole.
            var template = player.Transform.Root.SceneObject;
            if (library.IsOnlyExtended(template))
                continue;
            var place = library.PlaceOf(player);
            foreach (var clip in player.MissingClips)
                library.Report(place, $"\"{template.Name}\" has no clip \"{clip}\" to play");
            foreach (var (clip, owner, path) in player.MissingTargets)
                library.Report(
                    place,
                    $"the clip \"{clip}\" of \"{template.Name}\" finds no {owner.Name} at \"{path}\""
                );
        }
    }
}
