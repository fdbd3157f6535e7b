/*
 * Builds a playable story stage and wires three pieces to run one after another. Build creates the
 * room, cast, player and cameras first, because the cutscene, conversation and focus shot all aim
 * at or animate those objects. StorySequence then drives the order: it plays the cutscene on its
 * first frame, and the end events of the cutscene and the conversation each start a countdown to
 * the next piece. The Room record and the cast Members carry the needed transforms between the
 * helper methods.
 */
using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Camera;
using PetCare.Game.Core;
using PetCare.Game.Level;
using PetCare.Game.Persistence;
using PetCare.Game.Player;
using PetCare.Game.Scenes.Cutscenes;
using PetCare.Game.Story;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.Timeline;
using PetCare.Platform.UI;

namespace PetCare.Game.Scenes;

/// <summary>
/// A corner of the living room with the owner, the cat and the hamster: a short cutscene with
/// camera cuts (skippable), then a three-line conversation with the owner whose second line
/// starts her calling, then a focus shot on the ring by the sofa.
/// </summary>
public static class StoryStageScene
{
    public const string Name = "StoryStage";
    /// <summary>
    /// Serves as the asset's length and as the end of its last camera shot. The other times in
    /// SampleCutscene are literals, so shortening this means revisiting them.
    /// </summary>
    public const double CutsceneSeconds = 6;

    /// <summary>
    /// Conversation reads these by index, and index 1 is the line that sets off the owner's call,
    /// so reordering them moves the call to another sentence.
    /// </summary>
    public static readonly string[] Lines =
    {
        "Good morning, Charlie! Did you sleep well?",
        "Oh no... my ring! Has anyone seen my ring?",
        "Help me look for it, and there is a treat for you.",
    };

    private static readonly Color Floor = Color.FromHex("#c99b6d");
    private static readonly Color Wall = Color.FromHex("#f1e4cf");
    private static readonly Color Skirting = Color.FromHex("#e2cfb3");

    public static void Build()
    {
        new GameObject("DataManager").AddComponent<DataManager>();
        // The light falls toward −Z: the cast face +Z, toward the parrot and the camera.
        SceneryKit.Sun(new Vector3(-0.4f, -1f, -0.6f));
        var room = BuildRoom();

        // A heading of 180 faces +Z; the cat and hamster stand 20 and 30 degrees off that. The
        // player at z = 1 keeps heading 0 and looks back at them.
        var owner = StoryCast.Owner(new Vector3(-0.6f, 0f, -1.2f), 180f);
        var cat = StoryCast.Cat(new Vector3(1.4f, 0f, -0.9f), 200f);
        var hamster = StoryCast.Hamster(new Vector3(-2.4f, 0f, -1.6f), 150f);

        var player = PlayerFactory.Build(new Vector3(0f, 0f, 1f), 0f, ParrotLooks.At(0));
        var hub = new GameObject("GameManager").AddComponent<GameManager>();
        hub.Player = player.Animator;
        hub.Holder = player.Holder;
        // The player must exist first, since the camera follows its CameraTarget; the brain made
        // here is then needed by the story hooks and the cutscene's camera track.
        var cameras = GameplayCamera.Build(player.CameraTarget);
        var brain = cameras.CameraBrain!;
        PlayerStoryHooks.Add(player, brain.Transform, owner.Rig.Head);

        var hud = BuildHud();
        // Handing the HUD group over is what makes the coin display fade during cutscenes.
        var story = StoryRig.Build(hud);
        var timelines = story.Timelines;

        var sequence = new GameObject("Story Sequence").AddComponent<StorySequence>();
        var events = StoryKit.Events("Cutscene Events", null, owner);
        // The sequence is created before the events so that its handler can be attached here.
        // Without this link the conversation would never start.
        events.OnTimelineEnd.AddConfigured(sequence.CutsceneOver);
        timelines.Custscens.Add(SampleCutscene(brain, events, owner, cat, hamster, player, room));
        var controller = new GameObject("Cutscene Controller").AddComponent<TimelineController>();
        controller.Cutscene = Cutscene.OwnerNightConversation;
        controller.SkipButton = timelines.SkipButton;
        // StorySequence skips a piece that is null, but each later piece waits for the end event
        // of the one before, so leaving out the cutscene or the conversation stops the chain
        // there.
        sequence.Cutscene = controller;
        sequence.Conversation = Conversation(owner, sequence);
        sequence.Shot = RingFocus(room.Ring);
    }

    /// <summary>
    /// Centre is what the wide cutscene shot aims at; Ring is the subject of the focus shot.
    /// </summary>
    private sealed record Room(Transform Centre, Transform Ring);

    private static Room BuildRoom()
    {
        // Centred at -0.05 with a thickness of 0.1, so the top surface lies at y = 0, where the
        // cast and player are placed. Blocks collide, on the Ground layer unless told otherwise;
        // Shapes are only seen.
        SceneryKit.Block("Floor", new Vector3(0f, -0.05f, 0f), new Vector3(8f, 0.1f, 8f), Floor);
        SceneryKit.Block("Back Wall", new Vector3(0f, 1.3f, -4f), new Vector3(8f, 2.6f, 0.15f), Wall, Layers.Wall);
        SceneryKit.Block("Side Wall", new Vector3(-4f, 1.3f, 0f), new Vector3(0.15f, 2.6f, 8f), Wall, Layers.Wall);
        // The wall's front face is at -4 + 0.075 = -3.925. The skirting spans -3.925 to -3.875, so
        // it sits flush against the wall.
        SceneryKit.Shape("Skirting Back", Mesh.Box, new Vector3(0f, 0.05f, -3.9f), new Vector3(8f, 0.1f, 0.05f), Skirting);
        SceneryKit.Shape("Rug", Mesh.Box, new Vector3(-0.3f, 0.006f, -0.6f), new Vector3(3.4f, 0.012f, 2.4f), Color.FromHex("#7a9cc6"));
        SceneryKit.Block("Sofa", new Vector3(1.6f, 0.25f, -3.3f), new Vector3(2.4f, 0.5f, 0.9f), Color.FromHex("#9c5f7c"));
        SceneryKit.Block("Sofa Back", new Vector3(1.6f, 0.7f, -3.7f), new Vector3(2.4f, 0.6f, 0.25f), Color.FromHex("#854e68"), Layers.Wall);
        // The seat spans x 0.4 to 2.8, so arms 0.2 wide centred on 0.3 and 2.9 touch its ends
        // without overlapping.
        foreach (var x in new[] { 0.3f, 2.9f })
            SceneryKit.Block("Sofa Arm", new Vector3(x, 0.4f, -3.3f), new Vector3(0.2f, 0.45f, 0.9f), Color.FromHex("#854e68"), Layers.Wall);
        // Its front lies at -3.91, 0.015 proud of the wall face, so the two surfaces do not
        // coincide.
        SceneryKit.Shape("Window", Mesh.Box, new Vector3(-1.2f, 1.5f, -3.92f), new Vector3(1.6f, 1f, 0.02f), Color.FromHex("#bfe3f7"));
        SceneryKit.Shape("Lamp Stand", Mesh.Cylinder, new Vector3(3.4f, 0.7f, -3.4f), new Vector3(0.05f, 1.4f, 0.05f), Color.FromHex("#555555"));
        SceneryKit.Shape("Lamp Shade", Mesh.Cone, new Vector3(3.4f, 1.45f, -3.4f), new Vector3(0.45f, 0.35f, 0.45f), Color.FromHex("#f7e7a6"));
        SceneryKit.Shape("Ball", Mesh.Sphere, new Vector3(2.1f, 0.09f, -0.3f), new Vector3(0.18f), Color.FromHex("#e04848"));
        BuildCage(new Vector3(-3f, 0f, -2.6f));
        SceneryKit.Shape("Plant Pot", Mesh.Cylinder, new Vector3(-3.4f, 0.2f, 0.8f), new Vector3(0.35f, 0.4f, 0.35f), Color.FromHex("#b5653c"));
        SceneryKit.Shape("Plant", Mesh.Sphere, new Vector3(-3.4f, 0.75f, 0.8f), new Vector3(0.7f, 0.8f, 0.7f), Color.FromHex("#4f9a48"));
        var ring = SceneryKit.Shape("Ring", Mesh.Cylinder, new Vector3(0.15f, 0.015f, -2.7f), new Vector3(0.09f, 0.025f, 0.09f), Color.FromHex("#f2c94c"));
        // The stone is not a child of the ring; the two match only by sharing x and z, so move
        // them together.
        SceneryKit.Shape("Ring Stone", Mesh.Sphere, new Vector3(0.15f, 0.045f, -2.7f), new Vector3(0.035f), Color.FromHex("#9fe3ff"));
        // An empty object that only gives the wide shot something to look at, at the owner's
        // depth.
        var centre = new GameObject("Stage Centre").Transform;
        centre.Position = new Vector3(-0.4f, 0.6f, -1.2f);
        return new Room(centre, ring.Transform);
    }

    private static void BuildCage(Vector3 at)
    {
        var wire = Color.FromHex("#c7ccd1");
        SceneryKit.Block("Cage Base", at + new Vector3(0f, 0.04f, 0f), new Vector3(0.9f, 0.08f, 0.6f), Color.FromHex("#4a90c2"));
        // Seven bars each for front and back, from x = -0.42 to 0.42, with i = 3 in the middle.
        // They stay 0.03 inside the edges of the 0.9 wide base.
        for (var i = 0; i <= 6; i++)
        {
            var x = -0.42f + i * 0.14f;
            SceneryKit.Shape("Cage Bar", Mesh.Cylinder, at + new Vector3(x, 0.3f, -0.28f), new Vector3(0.012f, 0.45f, 0.012f), wire);
            SceneryKit.Shape("Cage Bar", Mesh.Cylinder, at + new Vector3(x, 0.3f, 0.28f), new Vector3(0.012f, 0.45f, 0.012f), wire);
        }
        SceneryKit.Shape("Cage Roof", Mesh.Box, at + new Vector3(0f, 0.53f, 0f), new Vector3(0.9f, 0.02f, 0.6f), wire);
    }

    private static CanvasGroup BuildHud()
    {
        var canvas = UiFactory.Canvas("HUD Canvas");
        var root = UiFactory.Stretched("HUD", canvas.Transform);
        // The group sits on the HUD root, so fading it takes everything below along. UIManager and
        // the story rig both receive this same group.
        var group = UiFactory.Group(root);
        var coins = UiFactory.Element("Coins", root, new Vector2(0f, 0f), new Vector2(40f, 40f), new Vector2(320f, 90f));
        UiFactory.Panel(coins, Color.FromHex("#000000").WithAlpha(0.35f), 24f);
        var label = UiFactory.Label(UiFactory.Stretched("Coins Label", coins), "0", 48f, Color.White, bold: true);
        var ui = new GameObject("UIManager").AddComponent<UIManager>();
        ui.MainGroup = group;
        ui.PlayerCoinsTxt = label;
        return group;
    }

    private static TimelineAsset SampleCutscene(CameraBrain brain, TimelineEvents events, StoryCast.Member owner, StoryCast.Member cat, StoryCast.Member hamster, PlayerParts player, Room room)
    {
        // A shared parent for the three cutscene cameras. Two aim at head bones, so they need the
        // cast's rigs to be built already.
        var shots = new GameObject("Cutscene Shots").Transform;
        var wide = CutsceneKit.Shot("Cutscene Wide", shots, new Vector3(3f, 1.8f, 2.6f), room.Centre, 50f);
        var onCat = CutsceneKit.Shot("Cutscene Cat", shots, new Vector3(1.05f, 0.45f, 0.05f), cat.Rig.Head);
        var onOwner = CutsceneKit.Shot("Cutscene Owner", shots, new Vector3(-0.35f, 1.45f, 0.35f), owner.Rig.Head, 40f);

        var asset = StoryKit.Cutscene("Owner Night Conversation", CutsceneSeconds, events);
        // The shots meet exactly, at 2.5 and 4.3 seconds, and together fill the whole six, leaving
        // no gap without a cutscene camera.
        asset.Add(new CameraTrack(brain)).Shot(0, 2.5, wide).Shot(2.5, 4.3, onCat).Shot(4.3, CutsceneSeconds, onOwner);
        // The first key repeats the position the wide camera was created with, and the last falls
        // on the cut to the cat, so the camera moves for its entire shot. Change the start
        // position in both places.
        asset.Add(new TransformTrack(wide.Transform))
            .Key(0, new Vector3(3f, 1.8f, 2.6f), Quaternion.Identity)
            .Key(2.5, new Vector3(1.6f, 1.25f, 1.9f), Quaternion.Identity);
        // Keys start a moment in, after the owner has handed her animator over.
        asset.Add(new AnimatorTrack(hamster.Animator)).Key(0.1, HamsterClips.CallForHelp).Key(4.3, CastAnimator.Locomotion);
        // The swipe begins 0.1 seconds after the cut to the cat, together with the swish sound
        // below.
        asset.Add(new AnimatorTrack(cat.Animator)).Key(2.6, CatClips.Swipe);
        // She searches until 4.3, then switches to talking on the very cut that shows her.
        asset.Add(new AnimatorTrack(owner.Animator)).Key(0.1, OwnerClips.Search).Key(4.3, OwnerClips.Talk);
        // Requires a CutsceneTrails on the player's root by this point; a missing one would throw
        // when the first signal fires, not here.
        var trails = player.Root.GetComponent<CutsceneTrails>()!;
        // The trails run from half a second in until half a second before the end.
        asset.Add(new SignalTrack()).At(0.5, StoryKit.Event(() => trails.Show(true))).At(5.5, StoryKit.Event(() => trails.Show(false)));
        StoryKit.Sounds(asset).At(0.2, PlaceSounds.Squeak.Name).At(2.6, PlaceSounds.Swish.Name).At(2.75, PlaceSounds.Hiss.Name).At(4.4, PlaceSounds.Chime.Name);
        return asset;
    }

    private static DialogueTrigger Conversation(StoryCast.Member owner, StorySequence sequence)
    {
        // One camera is passed for the whole conversation, parented to the sequence object.
        var shot = CutsceneKit.Shot("Dialogue Shot", sequence.Transform, new Vector3(0.55f, 1.15f, 1.7f), owner.Rig.Head, 50f);
        // Made ahead of the conversation because the second line takes it as its action; the null
        // entries on the other lines mean they have none.
        var calls = StoryCast.Action(owner, "Owner Calls", Actions.Shout);
        var trigger = StoryKit.Conversation("Owner Conversation", null, owner, shot, (Lines[0], null), (Lines[1], calls), (Lines[2], null));
        // Starts the countdown to the ring shot.
        trigger.dialogues.DialogueEndEvent.AddConfigured(sequence.ConversationOver);
        return trigger;
    }

    private static CameraFocus RingFocus(Transform ring)
    {
        var focus = new GameObject("Ring Focus").AddComponent<CameraFocus>();
        // The camera's place is worked out once, from where the ring is now: (0.15, 0.015, -2.7)
        // plus the offset gives (1.05, 0.565, -1.8). The ring is also passed as the target to aim
        // at.
        focus.VirtualCameraFocus = CutsceneKit.Shot("Ring Shot", focus.Transform, ring.Position + new Vector3(0.9f, 0.55f, 0.9f), ring, 35f);
        return focus;
    }
}
