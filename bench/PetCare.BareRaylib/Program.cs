using System.Globalization;
using System.Numerics;
using Raylib_cs;

// The floor under the game's frame times: raylib alone drawing as many meshes, with its own
// unlit shader, no shadows and no post pass, uncapped, in a window of the same size.
//   bare-raylib [--size WxH] [--meshes N] [--frames N] [--msaa] [--first-frame] [--lit] [--fill] [--passes]
// --first-frame stops after one drawn frame, for timing a cold start beside the game's --frames 1.
// --lit draws each mesh through the game's own lit shader (read from the game's sources, its
// placement and colour packed as the game packs them), still one call each, with no shadow map
// bound: the limit for the game's picture rather than raylib's plain one. --fill brings the
// camera close, so the meshes cover the window as a room does instead of a patch in its middle.
// --passes (with --lit) adds the per-pixel work of the game's other passes at its least: the
// shader's shadow taps read a sun's depth map drawn once (the meshes never move), and the
// picture is drawn offscreen and smoothed over the window by the game's FXAA shader.
var width = 1280;
var height = 720;
var meshCount = 300;
var frames = 600;
var msaa = false;
var firstFrameOnly = false;
var lit = false;
var fill = false;
var passes = false;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--size":
            var parts = args[++i].Split('x');
            width = int.Parse(parts[0], CultureInfo.InvariantCulture);
            height = int.Parse(parts[1], CultureInfo.InvariantCulture);
            break;
        case "--meshes": meshCount = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--frames": frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--msaa": msaa = true; break;
        case "--first-frame": firstFrameOnly = true; break;
        case "--lit": lit = true; break;
        case "--fill": fill = true; break;
        case "--passes": passes = lit = true; break;
        default:
            Console.Error.WriteLine($"bare-raylib: unknown option '{args[i]}'");
            return 2;
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
if (msaa) Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
Raylib.InitWindow(width, height, "bare raylib");
Raylib.SetTargetFPS(0);
Mesh[] shapes = [Raylib.GenMeshCube(1, 1, 1), Raylib.GenMeshSphere(0.5f, 16, 24), Raylib.GenMeshCylinder(0.5f, 1, 24)];
var material = Raylib.LoadMaterialDefault();
var camera = fill
    ? new Camera3D(new Vector3(0, 1.6f, 2.4f), new Vector3(0, 0, -0.6f), Vector3.UnitY, 60, CameraProjection.Perspective)
    : new Camera3D(new Vector3(0, 4, 12), new Vector3(0, 0, 0), Vector3.UnitY, 60, CameraProjection.Perspective);
if (lit && !LitShader.TryUse(ref material, camera.Position)) return 1;
var side = (int)MathF.Ceiling(MathF.Sqrt(meshCount));
var placements = new Matrix4x4[meshCount];
var colours = new Color[meshCount];
for (var i = 0; i < meshCount; i++)
{
    var (x, z) = (i % side - side / 2f, i / side - side / 2f);
    placements[i] = Matrix4x4.Transpose(Matrix4x4.CreateScale(0.6f) * Matrix4x4.CreateTranslation(x * 0.8f, 0, z * 0.8f));
    colours[i] = new Color(80 + i * 37 % 170, 90 + i * 53 % 160, 100 + i * 71 % 150, 255);
}

var instance = new Matrix4x4[1];
void DrawMeshes()
{
    for (var i = 0; i < meshCount; i++)
    {
        if (lit)
        {
            instance[0] = LitShader.Pack(placements[i], colours[i]);
            Raylib.DrawMeshInstanced(shapes[i % shapes.Length], material, instance, 1);
            continue;
        }
        unsafe { material.Maps[0].Color = colours[i]; }
        Raylib.DrawMesh(shapes[i % shapes.Length], material, placements[i]);
    }
}
if (passes && (!PicturePasses.TryShadows(ref material, DrawMeshes, LitShader.Sun) || !PicturePasses.TrySmoothing(LitShader.ShaderFolder()!, width, height))) return 1;
var times = new List<float>(frames);
const int warmUp = 60;
for (var frame = 0; frame < frames + warmUp && !Raylib.WindowShouldClose(); frame++)
{
    Raylib.BeginDrawing();
    if (passes) PicturePasses.BeginPicture();
    Raylib.ClearBackground(Color.SkyBlue);
    Raylib.BeginMode3D(camera);
    DrawMeshes();
    Raylib.EndMode3D();
    if (passes) PicturePasses.Present();
    Raylib.EndDrawing();
    if (firstFrameOnly) break;
    if (frame >= warmUp) times.Add(Raylib.GetFrameTime() * 1000f);
}
Raylib.CloseWindow();
if (firstFrameOnly) return 0;

times.Sort();
var median = times[times.Count / 2];
var p99 = times[Math.Min(times.Count - 1, (int)(times.Count * 0.99f))];
Console.WriteLine(FormattableString.Invariant($"bare-raylib{(lit ? " lit" : "")}{(fill ? " fill" : "")}{(passes ? " passes" : "")} {width}x{height} meshes {meshCount} frames {times.Count}: median {median:F2} ms, p99 {p99:F2} ms"));
return 0;
