/*
 * Assembles the owner from primitive meshes hung on a tree of empty pivots. Build starts at the
 * hips, adds spine, neck and head, has Arm and Leg make the limbs, and returns a CastRig holding
 * the root and the upper-body joints. Turning a pivot carries everything below it, so limb meshes
 * are offset from the joint they swing about. Pivot names are a contract with OwnerClips, which
 * targets joints by those strings.
 */
using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using static PetCare.Game.Art.ModelKit;

namespace PetCare.Game.Art;

/// <summary>
/// The owner, a young woman about 1.65 units tall, facing −Z with her feet at the origin. The
/// bath robe hangs from the spine at a near-zero scale; the bath-robe clip puts it on.
/// </summary>
public static class OwnerModel
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string Robe = "Robe";
    /// <summary>
    /// Chosen to match the legs: the leg pivot drops 0.06, the knee 0.43 more and the shoe's centre
    /// 0.4 more, 0.89 in all, which leaves that centre 0.03 above the floor. A change of leg length
    /// has to change this too.
    /// </summary>
    public const float HipHeight = 0.92f;

    private static readonly Color Skin = Color.FromHex("#f1c7a5");
    private static readonly Color Hair = Color.FromHex("#5a3522");
    private static readonly Color Shirt = Color.FromHex("#e86f68");
    private static readonly Color Jeans = Color.FromHex("#3f5f8f");
    private static readonly Color Shoe = Color.FromHex("#f4f4f4");
    private static readonly Color RobeColour = Color.FromHex("#f7d6e6");
    private static readonly Color Dark = Color.FromHex("#2a1f1a");
    private static readonly Color Blush = Color.FromHex("#f2a3a0");
    private static readonly Color Lips = Color.FromHex("#b04a4a");
    private static readonly Color Collar = Color.FromHex("#fbe3dc");
    private static readonly Color Belt = Color.FromHex("#6b4a32");

    public static CastRig Build(Transform parent)
    {
        var model = Pivot("Owner Model", parent, Vector3.Zero);
        var hips = Pivot(Hips, model, new Vector3(0f, HipHeight, 0f));
        Part("Pelvis", hips, Mesh.Box, new Vector3(0f, -0.02f, 0f), new Vector3(0.32f, 0.16f, 0.2f), Jeans).BlobShadow = true;
        var spine = Pivot(Spine, hips, new Vector3(0f, 0.06f, 0f));
        // Hung from the hips, not the spine, so it stays put when she bends, and 0.005 wider and
        // deeper than the pelvis so that it shows around it.
        Part("Belt", hips, Mesh.Box, new Vector3(0f, 0.055f, 0f), new Vector3(0.325f, 0.035f, 0.205f), Belt);
        Part("Torso", spine, Mesh.Box, new Vector3(0f, 0.2f, 0f), new Vector3(0.3f, 0.4f, 0.19f), Shirt);
        // A rounded bar across the top gives the shirt soft shoulders.
        Part("Shoulders", spine, Mesh.Capsule, new Vector3(0f, 0.375f, 0f), new Vector3(0.13f, 0.2f, 0.19f), Shirt, new Vector3(0f, 0f, 90f));
        Part("Collar", spine, Mesh.Cylinder, new Vector3(0f, 0.425f, 0f), new Vector3(0.15f, 0.03f, 0.12f), Collar);
        var robe = Pivot(Robe, spine, new Vector3(0f, 0.42f, 0f));
        // The scale sits on the pivot, so a single track shows or hides body and belt together
        // while the parts keep their full-size dimensions.
        robe.LocalScale = new Vector3(0.001f);
        Part("Robe Body", robe, Mesh.Cylinder, new Vector3(0f, -0.45f, 0f), new Vector3(0.42f, 0.95f, 0.3f), RobeColour);
        Part("Robe Belt", robe, Mesh.Box, new Vector3(0f, -0.34f, 0f), new Vector3(0.44f, 0.05f, 0.32f), Color.FromHex("#d99ab8"));

        var neck = Pivot(Neck, spine, new Vector3(0f, 0.44f, 0f));
        Part("Neck Skin", neck, Mesh.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(0.08f, 0.07f, 0.08f), Skin);
        var head = Pivot(Head, neck, new Vector3(0f, 0.04f, 0f));
        Part("Face", head, Mesh.Sphere, new Vector3(0f, 0.11f, 0f), new Vector3(0.2f, 0.24f, 0.21f), Skin);
        HairParts(head);
        FaceParts(head);

        var left = Arm("Left", spine, -1f);
        var right = Arm("Right", spine, 1f);
        Leg("Left", hips, -1f);
        Leg("Right", hips, 1f);
        // The right arm goes before the left; both are ArmChain values, so swapping them would
        // still compile.
        return new CastRig(model, spine, neck, head, right, left);
    }

    /// <summary>A rounded cap, a side-swept fringe, locks that frame the face and a ponytail with a band.</summary>
    private static void HairParts(Transform head)
    {
        Part("Hair Cap", head, Mesh.Sphere, new Vector3(0f, 0.15f, 0.025f), new Vector3(0.225f, 0.22f, 0.22f), Hair);
        Part("Fringe", head, Ball, new Vector3(0.01f, 0.2f, -0.07f), new Vector3(0.19f, 0.07f, 0.07f), Hair, new Vector3(0f, 0f, -8f));
        foreach (var side in new[] { -1f, 1f })
            Part(side < 0 ? "Lock Left" : "Lock Right", head, Ball, new Vector3(side * 0.096f, 0.11f, -0.005f), new Vector3(0.045f, 0.17f, 0.12f), Hair);
        Part("Hair Band", head, Bead, new Vector3(0f, 0.17f, 0.12f), new Vector3(0.05f, 0.05f, 0.04f), Shirt);
        // Starts at the hair band's centre. A pitch of 62 degrees turns +Z down and back, and
        // Blade moves the centre half of 0.22 that way, to about y 0.073 and z 0.172.
        Blade("Ponytail", head, new Vector3(0f, 0.17f, 0.12f), 62f, 0f, new Vector3(0.085f, 0.07f, 0.22f), Hair, Ball);
    }

    /// <summary>Eyes with a glint, brows, a small nose, rosy cheeks and a smile that turns up at the corners.</summary>
    private static void FaceParts(Transform head)
    {
        // She faces −Z, so −1 is her left at −X and 1 her right; multiplying by side mirrors
        // positions and rolls.
        foreach (var side in new[] { -1f, 1f })
        {
            var name = side < 0 ? "Left" : "Right";
            Part("Eye " + name, head, Ball, new Vector3(side * 0.042f, 0.12f, -0.096f), new Vector3(0.026f, 0.034f, 0.02f), Dark);
            // The 0.006 isn't multiplied by side, so both glints shift towards +X, to −0.036 and
            // 0.048, as if lit from one direction.
            Part("Glint " + name, head, Bead, new Vector3(side * 0.042f + 0.006f, 0.128f, -0.104f), new Vector3(0.009f), Color.White);
            Part("Brow " + name, head, Mesh.Box, new Vector3(side * 0.045f, 0.158f, -0.09f), new Vector3(0.04f, 0.008f, 0.01f), Hair, new Vector3(0f, 0f, side * -8f));
            Part("Cheek " + name, head, Ball, new Vector3(side * 0.062f, 0.075f, -0.088f), new Vector3(0.035f, 0.02f, 0.02f), Blush);
            // A roll of side times 30 raises each outer end; the brows use −8 and so lower theirs.
            Part("Smile " + name, head, Mesh.Box, new Vector3(side * 0.019f, 0.051f, -0.092f), new Vector3(0.018f, 0.007f, 0.01f), Lips, new Vector3(0f, 0f, side * 30f));
        }
        Part("Nose", head, Ball, new Vector3(0f, 0.087f, -0.103f), new Vector3(0.022f, 0.03f, 0.024f), Color.Lerp(Skin, Blush, 0.3f));
        Part("Mouth", head, Mesh.Box, new Vector3(0f, 0.046f, -0.094f), new Vector3(0.026f, 0.008f, 0.01f), Lips);
    }

    /// <summary>
    /// The sign x only places the shoulder; the rest of the chain hangs straight down, 0.27 to the
    /// elbow and 0.25 to the wrist. The side string completes the names clips refer to, so it has
    /// to be exactly Left or Right.
    /// </summary>
    private static ArmChain Arm(string side, Transform spine, float x)
    {
        var upper = Pivot("UpperArm" + side, spine, new Vector3(x * 0.2f, 0.41f, 0f));
        Part("Sleeve " + side, upper, Mesh.Cylinder, new Vector3(0f, -0.13f, 0f), new Vector3(0.085f, 0.27f, 0.085f), Shirt);
        Part("Shoulder " + side, upper, Ball, new Vector3(0f, -0.01f, 0f), new Vector3(0.09f), Shirt);
        var lower = Pivot("LowerArm" + side, upper, new Vector3(0f, -0.27f, 0f));
        Part("Forearm " + side, lower, Mesh.Cylinder, new Vector3(0f, -0.12f, 0f), new Vector3(0.065f, 0.25f, 0.065f), Skin);
        var hand = Pivot("Hand" + side, lower, new Vector3(0f, -0.25f, 0f));
        Part("Palm " + side, hand, Ball, new Vector3(0f, -0.035f, 0f), new Vector3(0.06f, 0.08f, 0.04f), Skin);
        Part("Thumb " + side, hand, Bead, new Vector3(0f, -0.03f, -0.024f), new Vector3(0.022f, 0.045f, 0.022f), Skin, new Vector3(-20f, 0f, 0f));
        // An empty pivot towards the end of the hand, with no mesh, and not part of the returned
        // chain.
        Pivot("Fingers " + side, hand, new Vector3(0f, -0.07f, 0f));
        return new ArmChain(upper, lower, hand);
    }

    /// <summary>
    /// Returns nothing, as the rig is given no legs; clips refer to them by name. There is no ankle
    /// pivot, so the shoe turns with the shin.
    /// </summary>
    private static void Leg(string side, Transform hips, float x)
    {
        var upper = Pivot("UpperLeg" + side, hips, new Vector3(x * 0.085f, -0.06f, 0f));
        Part("Thigh " + side, upper, Mesh.Cylinder, new Vector3(0f, -0.21f, 0f), new Vector3(0.12f, 0.43f, 0.12f), Jeans);
        var lower = Pivot("LowerLeg" + side, upper, new Vector3(0f, -0.43f, 0f));
        Part("Shin " + side, lower, Mesh.Cylinder, new Vector3(0f, -0.19f, 0f), new Vector3(0.1f, 0.39f, 0.1f), Jeans);
        Part("Shoe " + side, lower, Mesh.Box, new Vector3(0f, -0.4f, -0.04f), new Vector3(0.1f, 0.07f, 0.2f), Shoe);
    }
}
