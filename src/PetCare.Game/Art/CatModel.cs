/*
 * Builds a cat as a tree of named pivots with coloured primitive meshes hung on them. Build puts
 * the body pivot under the model pivot, then hangs the head, tail and four legs from the body, so
 * moving the body carries them along while turning one of them moves that joint alone. Leg adds
 * the same two-part limb at each hip. The string constants become the pivots' names, by which a
 * joint can be addressed, and Build returns the root, body and head in a CastRig.
 */
using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using static PetCare.Game.Art.ModelKit;

namespace PetCare.Game.Art;

/// <summary>A ginger cat about 0.45 units tall at the ears, facing −Z, paws at the origin.</summary>
public static class CatModel
{
    public const string Body = "Body";
    public const string Head = "Head";
    public const string Tail = "Tail";
    public const string FrontLeft = "LegFrontLeft";
    public const string FrontRight = "LegFrontRight";
    public const string BackLeft = "LegBackLeft";
    public const string BackRight = "LegBackRight";
    /// <summary>
    /// Height of the body pivot above the model's origin. It has to match the legs' length: 0.24,
    /// less 0.05 down to the hip and 0.175 down to the paw, leaves the paw's centre 0.015 above the
    /// ground.
    /// </summary>
    public const float BodyHeight = 0.24f;

    private static readonly Color Fur = Color.FromHex("#e39a4c");
    private static readonly Color Stripe = Color.FromHex("#b8692c");
    private static readonly Color Pale = Color.FromHex("#f7e3c8");
    private static readonly Color Eye = Color.FromHex("#9ccc3c");
    private static readonly Color Pink = Color.FromHex("#e58f92");
    private static readonly Color Dark = Color.FromHex("#1d1d1d");

    public static CastRig Build(Transform parent)
    {
        var model = Pivot("Cat Model", parent, Vector3.Zero);
        var body = Pivot(Body, model, new Vector3(0f, BodyHeight, 0f));
        Part("Torso", body, Mesh.Sphere, Vector3.Zero, new Vector3(0.2f, 0.19f, 0.46f), Fur).BlobShadow = true;
        Part("Belly", body, Ball, new Vector3(0f, -0.04f, -0.05f), new Vector3(0.15f, 0.13f, 0.3f), Pale);
        Part("Saddle", body, Ball, new Vector3(0f, 0.03f, 0.05f), new Vector3(0.17f, 0.15f, 0.3f), Stripe);

        var head = Pivot(Head, body, new Vector3(0f, 0.1f, -0.24f));
        Part("Skull", head, Mesh.Sphere, Vector3.Zero, new Vector3(0.17f, 0.15f, 0.15f), Fur);
        foreach (var side in new[] { -1f, 1f })
        {
            var name = side < 0 ? "Left" : "Right";
            Part("Muzzle " + name, head, Ball, new Vector3(side * 0.02f, -0.035f, -0.065f), new Vector3(0.045f, 0.04f, 0.04f), Pale);
            // The tilt takes the opposite sign of side, so the ears mirror each other: 15 on the
            // left, −15 on the right.
            Part("Ear " + name, head, Mesh.Cone, new Vector3(side * 0.05f, 0.085f, 0f), new Vector3(0.055f, 0.075f, 0.035f), Fur, new Vector3(0f, 0f, -side * 15f));
            Part("Inner Ear " + name, head, Mesh.Cone, new Vector3(side * 0.049f, 0.08f, -0.012f), new Vector3(0.03f, 0.05f, 0.012f), Pink, new Vector3(0f, 0f, -side * 15f));
            Part("Eye " + name, head, Ball, new Vector3(side * 0.038f, 0.015f, -0.065f), new Vector3(0.032f, 0.034f, 0.02f), Eye);
            // Set 0.011 further forward than the eye's centre, so the pupil is not buried inside
            // the eyeball.
            Part("Slit " + name, head, Mesh.Box, new Vector3(side * 0.038f, 0.015f, -0.076f), new Vector3(0.007f, 0.024f, 0.004f), Dark);
            // The 0.006 is added after the mirroring, so both glints sit toward +X, at −0.032 and
            // 0.044, as if lit from one side.
            Part("Glint " + name, head, Bead, new Vector3(side * 0.038f + 0.006f, 0.022f, -0.075f), new Vector3(0.007f), Color.White);
        }
        Part("Nose", head, Bead, new Vector3(0f, -0.012f, -0.09f), new Vector3(0.022f, 0.016f, 0.016f), Pink);

        // The tail arches up and back in three pieces, the dark tip curling forward a little.
        var tail = Pivot(Tail, body, new Vector3(0f, 0.04f, 0.22f));
        // The three pieces share one pivot, so the tail swings as a stiff whole; the arch comes
        // only from their own angles, −40, −70 and −100.
        Blade("Tail Base", tail, Vector3.Zero, -40f, 0f, new Vector3(0.045f, 0.045f, 0.15f), Fur, Ball);
        Blade("Tail Middle", tail, new Vector3(0f, 0.085f, 0.1f), -70f, 0f, new Vector3(0.042f, 0.042f, 0.14f), Fur, Ball);
        Blade("Tail Tip", tail, new Vector3(0f, 0.2f, 0.14f), -100f, 0f, new Vector3(0.046f, 0.046f, 0.1f), Stripe, Ball);

        Leg(FrontLeft, body, new Vector3(-0.06f, -0.05f, -0.15f));
        Leg(FrontRight, body, new Vector3(0.06f, -0.05f, -0.15f));
        Leg(BackLeft, body, new Vector3(-0.065f, -0.05f, 0.15f));
        Leg(BackRight, body, new Vector3(0.065f, -0.05f, 0.15f));
        return new CastRig(model, body, null, head, null, null);
    }

    private static void Leg(string name, Transform body, Vector3 at)
    {
        // The pivot sits at the hip and both meshes hang below it, so a rotation swings the leg
        // from its top.
        var hip = Pivot(name, body, at);
        Part(name + " Fur", hip, Limb, new Vector3(0f, -0.085f, 0f), new Vector3(0.05f, 0.075f, 0.05f), Fur);
        Part(name + " Paw", hip, Ball, new Vector3(0f, -0.175f, -0.01f), new Vector3(0.055f, 0.035f, 0.065f), Pale);
    }
}
