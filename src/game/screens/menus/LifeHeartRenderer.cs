/*
 * Switches a row of heart images on and off to match a number of lives. Initialize takes the
 * images and effects and sets the first number, SetLifes compares each heart with the new number
 * and plays an effect where it differs, and OnReturnedToPool empties the object for its next use.
 */
using Kiroa;
using Kiroa.Engine.Widgets;

namespace Wendrel.UI.Menus;

/// <summary>Shows the player's health as a row of hearts, with an effect at each one that comes or goes.</summary>
public sealed class LifeHeartRenderer : IPoolObject
{
    private readonly List<Image> heartImages = [];
    private SceneObject? lifeLostEffect;
    private SceneObject? lifeGainedEffect;

    public int Lifes { get; private set; }

    public void Initialize(
        IEnumerable<Image> heartImages,
        int startLifes,
        SceneObject? lifeLostEffect,
        SceneObject? lifeGainedEffect
    )
    {
        (this.lifeLostEffect, this.lifeGainedEffect) = (lifeLostEffect, lifeGainedEffect);
        foreach (var heart in heartImages)
        {
            this.heartImages.Add(heart);
            // The hearts start switched off, so SetLifes treats those of the first lives as gained
            // and plays their effect.
            heart.SceneObject.SetActive(false);
        }
        SetLifes(startLifes);
    }

    public void SetLifes(int newLifes)
    {
        for (var i = 0; i < heartImages.Count; i++)
        {
            // A heart is full while its index is below the number: going from 3 to 1 keeps heart 0
            // and loses hearts 1 and 2. The switch must be read before SetActive changes it, or no
            // effect would play.
            var (heart, isFull) = (heartImages[i], i < newLifes);
            if (isFull && !heart.SceneObject.IsSwitchedOn)
                PlayLifeGainedEffect(heart);
            else if (!isFull && heart.SceneObject.IsSwitchedOn)
                PlayLifeLostEffect(heart);
            heart.SceneObject.SetActive(isFull);
        }
        Lifes = newLifes;
    }

    public void OnReturnedToPool()
    {
        // Initialize appends to this list, so hearts left in it would join the next row.
        heartImages.Clear();
        (Lifes, lifeLostEffect, lifeGainedEffect) = (0, null, null);
    }

    /// <summary>
    /// The effect goes under the menu and not under the heart, which is switched off right after a
    /// loss.
    /// </summary>
    private static void Play(SceneObject? effect, Image heart) =>
        SceneObjectPool.Instantiate(effect, RunnerMenu.Instance.Transform, heart.Transform.Position);

    private void PlayLifeGainedEffect(Image heart) => Play(lifeGainedEffect, heart);

    private void PlayLifeLostEffect(Image heart) => Play(lifeLostEffect, heart);
}
