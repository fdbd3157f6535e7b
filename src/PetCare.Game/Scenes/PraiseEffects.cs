using System.Numerics;
using PetCare.Game.Events;
using PetCare.Game.Level;
using PetCare.Game.Presentation;
using PetCare.Platform.Core;
using PetCare.Platform.Particles;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.Scenes;

/// <summary>
/// The cheer around a praise text: when the HUD shows one ("Great flying!"), the particle
/// manager bursts stars, hearts or sparkles out from behind the words, one kind at random.
/// </summary>
public static class PraiseEffects
{
    private static readonly Color Sun = Color.FromHex("#ffc914");
    private static readonly Color Berry = Color.FromHex("#e4572e");
    private static readonly Color Rose = Color.FromHex("#ff6b9a");
    private static readonly Color Lagoon = Color.FromHex("#29a8ab");

    public static ParticleManager Build(Hud hud)
    {
        var manager = new GameObject("ParticleManager").AddComponent<ParticleManager>();
        if (hud.UI.MotivateText is not { } praise) return manager;
        var words = (RectTransform)praise.Transform;
        var parent = words.Parent!;
        manager.TextParticles =
        [
            Burst("Praise Stars", parent, words, Sprites.Star, [Sun, Color.White, Lagoon], 52f),
            Burst("Praise Hearts", parent, words, Sprites.Heart, [Rose, Berry, Color.White], 54f),
            Burst("Praise Sparkles", parent, words, Sprites.Circle, [Sun, Rose, Lagoon, Color.White], 30f),
        ];
        praise.GameObject.AddComponent<EventTriggers>().OnEnableEvent.AddConfigured(manager.Text);
        return manager;
    }

    private static ParticleSystem Burst(string name, Transform parent, RectTransform words, Sprite sprite, Color[] colors, float size)
    {
        var at = UiFactory.Element(name, parent, words.AnchorMin, words.AnchoredPosition, new Vector2(10f, 10f), new Vector2(0.5f, 0.5f));
        // Just behind the words, so they stay readable and keep their place among the HUD's layers.
        at.SetSiblingIndex(words.GetSiblingIndex());
        var burst = at.GameObject.AddComponent<ParticleSystem>();
        burst.Sprite = sprite;
        burst.Colors = colors;
        burst.MaxParticles = 48;
        burst.Rate = 110f;
        burst.Duration = 0.45f;
        burst.Lifetime = 1.3f;
        burst.Speed = 720f;
        burst.Spread = 75f;
        burst.Size = size;
        burst.EndSize = size * 0.5f;
        at.GameObject.SetActive(false);
        return burst;
    }
}
