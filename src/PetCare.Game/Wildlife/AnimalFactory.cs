/*
 * Assembles an animal so that AnimalAI can find its parts by component search on its first frame.
 * The AI's settings can therefore be filled in after it is added, but before that frame.
 */
using System.Numerics;
using PetCare.Game.Art;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Navigation;
using PetCare.Platform.Physics;

namespace PetCare.Game.Wildlife;

/// <summary>Builds a patrolling animal: its model, body, agent on the floor's graph, grounder and AI round the given waypoints.</summary>
public static class AnimalFactory
{
    public static AnimalAI Build(AnimalLook look, Vector3 position, NavGraph graph, GameObject waypoints, int groundMask)
    {
        var root = new GameObject(look.Name) { Layer = PhysicsWorld.IgnoreRaycastLayer };
        root.Transform.Position = position;
        AnimalModel.Build(root.Transform, look);
        var body = root.AddComponent<SphereCollider>();
        // Radius and centre scale together, leaving the sphere's underside 0.01 × Size above the
        // origin: at size 2, 0.62 - 0.60 = 0.02.
        body.Radius = 0.3f * look.Size;
        body.Center = new Vector3(0f, 0.31f * look.Size, 0f);
        root.AddComponent<Rigidbody>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = AnimalModel.Controller(look);
        var agent = new GameObject("Agent", root.Transform).AddComponent<NavAgent>();
        agent.Graph = graph;
        agent.Speed = look.Speed;
        root.AddComponent<QuadrupedGrounder>();
        var ai = root.AddComponent<AnimalAI>();
        ai.WaypointsContainer = waypoints;
        ai.GroundMask = groundMask;
        ai.m_GroundCheckDistance = 0.3f;
        // AnimalAI caps its move vector at length 1, so this factor restores the look's speed,
        // matching the agent's.
        ai.m_MoveSpeedMultiplier = look.Speed;
        return ai;
    }
}
