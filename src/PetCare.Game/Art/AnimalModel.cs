/*
 * Builds a small animal's shapes and the controller that moves them, both from one AnimalLook.
 * Build creates the parts under "Model", with helpers adding wings, comb, ears and tail as the
 * look asks. Controller makes clips that find those parts by path, such as "Model/LegFL", so a
 * part renamed in one place must be renamed in the other. Both must be given the same look,
 * because the clips write positions scaled by its Size.
 */
using System.Numerics;
using PetCare.Game.Scenes;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

namespace PetCare.Game.Art;

/// <summary>
/// A low-poly animal built from primitives under its root, facing −Z: "Model" holds the body,
/// "Head" (with beak or snout) and four "Leg" parts. Its controller has the states "Grounded"
/// (a walk that blends out to an idle bob as "Forward" drops, by the animator's speed), "Land"
/// and "Caught" (a startled hop), with the parameters the animal AI writes.
/// </summary>
public static class AnimalModel
{
    /// <summary>
    /// Parts under the model multiply their numbers by the size. Parts under the head do not,
    /// because the head's own scale already includes it; multiplying again would shrink them twice.
    /// </summary>
    public static void Build(Transform root, AnimalLook look)
    {
        var s = look.Size;
        var model = new GameObject("Model", root).Transform;
        // The centre height of 0.55 times the size is repeated in Walk, which sets the body's
        // position outright; change both together.
        SceneryKit.Shape("Body", Mesh.Sphere, new Vector3(0f, 0.55f * s, 0f), new Vector3(0.8f * s, 0.6f * s, 1.0f * s), look.Body, model, shadow: true);
        var head = SceneryKit.Shape("Head", Mesh.Sphere, new Vector3(0f, 0.95f * s, -0.45f * s), new Vector3(0.45f * s), look.Head, model).Transform;
        var f = look.Features;
        // The bill is tested first, so it wins over Beak. Otherwise a cone or a ball is used, and
        // the cone is pitched by -90 degrees so that its tip points forward, along -Z.
        if (f.HasFlag(AnimalFeatures.Bill))
            ModelKit.Part("Beak", head, ModelKit.Ball, new Vector3(0f, -0.12f, -0.5f), new Vector3(0.42f, 0.16f, 0.55f), look.Accent);
        else
            SceneryKit.Shape(look.Beak ? "Beak" : "Snout", look.Beak ? Mesh.Cone : ModelKit.Ball, new Vector3(0f, -0.05f, -0.55f), new Vector3(0.35f, 0.25f, 0.5f), look.Accent, head,
                euler: look.Beak ? new Vector3(-90f, 0f, 0f) : null);
        // Each side gives one eye and two legs. The eye is in head units, hence the 1.6 that
        // spreads 0.22 to about 0.35.
        foreach (var x in new[] { -0.22f, 0.22f })
        {
            SceneryKit.Shape("Eye", ModelKit.Ball, new Vector3(x * 1.6f, 0.15f, -0.35f), new Vector3(0.15f), Color.FromHex("#24324a"), head);
            // Negative z is the front and negative x the left, so (-0.22, -0.25) is "LegFL". Walk
            // looks the legs up by these names.
            foreach (var z in new[] { -0.25f, 0.25f })
                SceneryKit.Shape(z < 0 ? (x < 0 ? "LegFL" : "LegFR") : (x < 0 ? "LegBL" : "LegBR"), Mesh.Box, new Vector3(x * s, 0.15f * s, z * s), new Vector3(0.12f * s, 0.3f * s, 0.12f * s), look.Accent, model);
        }
        if (f.HasFlag(AnimalFeatures.Wings)) Wings(model, look);
        if (f.HasFlag(AnimalFeatures.Comb)) Comb(head);
        // One call serves both flags, so an animal with both gets a single pair of ears, placed at
        // the sides.
        if (f.HasFlag(AnimalFeatures.TopEars) || f.HasFlag(AnimalFeatures.SideEars)) Ears(head, look);
        if (look.Tail) CurledTail(model, look);
    }

    private static readonly Color CombRed = Color.FromHex("#d62828");

    private static void Wings(Transform model, AnimalLook look)
    {
        var s = look.Size;
        // A slight shift towards brown lets the wings show against a body of the same colour.
        var feather = Color.Lerp(look.Body, Color.FromHex("#5a4a3a"), 0.15f);
        // The sign mirrors both the offset and the roll, so the two wings lean symmetrically.
        foreach (var side in new[] { -1f, 1f })
            ModelKit.Part(side < 0 ? "Wing Left" : "Wing Right", model, ModelKit.Ball, new Vector3(side * 0.36f * s, 0.6f * s, 0.08f * s), new Vector3(0.14f * s, 0.38f * s, 0.7f * s), feather, new Vector3(-15f, 0f, side * 10f));
        // A short tuft cocked up at the back: the outline of a sitting bird.
        ModelKit.Blade("Tail Feathers", model, new Vector3(0f, 0.7f * s, 0.38f * s), -40f, 0f, new Vector3(0.32f * s, 0.12f * s, 0.4f * s), look.Body, ModelKit.Ball);
    }

    private static void Comb(Transform head)
    {
        // From front to back the three beads sit lower and get shorter: heights 0.38, 0.32 and
        // 0.26.
        for (var i = 0; i < 3; i++)
            ModelKit.Part($"Comb {i}", head, ModelKit.Bead, new Vector3(0f, 0.52f - i * 0.05f, -0.18f + i * 0.2f), new Vector3(0.14f, 0.38f - i * 0.06f, 0.24f), CombRed);
        ModelKit.Part("Wattle", head, ModelKit.Bead, new Vector3(0f, -0.38f, -0.42f), new Vector3(0.14f, 0.26f, 0.14f), CombRed);
    }

    private static void Ears(Transform head, AnimalLook look)
    {
        var onSide = look.Features.HasFlag(AnimalFeatures.SideEars);
        if (onSide) ModelKit.Part("Face", head, ModelKit.Ball, new Vector3(0f, -0.02f, -0.3f), new Vector3(0.72f, 0.62f, 0.45f), look.Accent);
        foreach (var side in new[] { -1f, 1f })
        {
            var at = onSide ? new Vector3(side * 0.55f, 0.1f, 0f) : new Vector3(side * 0.3f, 0.42f, 0f);
            var size = onSide ? new Vector3(0.4f, 0.46f, 0.14f) : new Vector3(0.3f, 0.3f, 0.12f);
            ModelKit.Part(side < 0 ? "Ear Left" : "Ear Right", head, ModelKit.Ball, at, size, look.Head);
            // The inner ear is smaller and moved forward by 0.04, so that it shows on the front of
            // the outer ear and is not buried inside it.
            ModelKit.Part(side < 0 ? "Inner Ear Left" : "Inner Ear Right", head, ModelKit.Bead, at + new Vector3(0f, 0f, -0.04f), size * 0.6f, look.Accent);
        }
    }

    /// <summary>A long tail that rises behind and curls over at the end.</summary>
    private static void CurledTail(Transform model, AnimalLook look)
    {
        var s = look.Size;
        // The depth is left at zero because each segment below adds its own length there.
        var width = new Vector3(0.09f * s, 0.09f * s, 0f);
        // The three segments pitch by -30, -80 and -200 degrees, each placed near the end of the
        // one before, which makes the tail rise and then fold over.
        ModelKit.Blade("Tail", model, new Vector3(0f, 0.55f * s, 0.45f * s), -30f, 0f, width + new Vector3(0f, 0f, 0.45f * s), look.Body, ModelKit.Ball);
        ModelKit.Blade("Tail Rise", model, new Vector3(0f, 0.74f * s, 0.8f * s), -80f, 0f, width + new Vector3(0f, 0f, 0.45f * s), look.Body, ModelKit.Ball);
        ModelKit.Blade("Tail Curl", model, new Vector3(0f, 1.15f * s, 0.86f * s), -200f, 0f, width + new Vector3(0f, 0f, 0.25f * s), look.Body, ModelKit.Ball);
    }

    /// <summary>
    /// Only the "Caught" parameter drives a transition here; the others are declared for the code
    /// that writes them.
    /// </summary>
    public static AnimatorController Controller(AnimalLook look)
    {
        var s = look.Size;
        var controller = new AnimatorController(look.Name);
        foreach (var name in new[] { "Forward", "Turn", "Jump", "JumpLeg" }) controller.AddFloat(name);
        controller.AddBool("Crouch");
        controller.AddBool("OnGround", true);
        controller.AddTrigger("Caught");
        var layer = controller.BaseLayer;
        var grounded = layer.AddState("Grounded", Walk(s));
        // The clip moves nothing and only fills time: an exit time of 1 holds the state for its
        // full 0.3 s before it fades to the walk.
        layer.AddState("Land", new AnimationClip("Land", 0.3f, isLooping: false)).AddTransition(grounded, 0.1f).ExitTime = 1f;
        // The absolute sine touches zero every 0.3 s, so 1.2 s holds four hops, each 0.3 times the
        // size high. Moving "Model" lifts the parts together and leaves the root where the AI put
        // it.
        var caught = layer.AddState("Caught", new AnimationClip("Caught", 1.2f)
            .AnimatePosition("Model", t => new Vector3(0f, 0.3f * s * MathF.Abs(MathF.Sin(t * 2f * MathF.PI / 0.6f)), 0f))
            .AnimateRotation("Model/Head", t => Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f * MathF.Sin(t * 10f))));
        layer.AddAnyStateTransition(caught, 0.1f).When("Caught", AnimatorConditionMode.IsTrue);
        return controller;
    }

    /// <summary>Legs swing in diagonal pairs, the body bobs and the head nods; held near still it reads as an idle.</summary>
    private static AnimationClip Walk(float s)
    {
        // Clip length and curves share this period, so the loop closes without a jump. The body
        // bobs twice per stride, once for each leg pair: at 0.15 s it is at its top, 0.58 times
        // the size.
        const float period = 0.6f;
        var clip = new AnimationClip("Walk", period)
            .AnimatePosition("Model/Body", t => new Vector3(0f, 0.55f * s + 0.03f * s * MathF.Abs(MathF.Sin(2f * MathF.PI * t / period)), 0f))
            .AnimateRotation("Model/Head", t => Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.15f * MathF.Sin(4f * MathF.PI * t / period)));
        // The loop variables are new in each pass, so each curve keeps its own leg's phase. Legs
        // half a turn apart swing in opposition.
        foreach (var (leg, phase) in new[] { ("LegFL", 0f), ("LegBR", 0f), ("LegFR", MathF.PI), ("LegBL", MathF.PI) })
            clip.AnimateRotation("Model/" + leg, t => Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.6f * MathF.Sin(2f * MathF.PI * t / period + phase)));
        return clip;
    }
}
