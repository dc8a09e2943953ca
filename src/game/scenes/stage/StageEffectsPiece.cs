using System.Numerics;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Screens;
using Nokuru.Game.Stage;
using Nokuru.Host.Art;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Timeline;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Stage;

/// <summary>
/// What a drop's result shows: one score badge per result (wonderful, beautiful, nice, good, incorrect) over the
/// viewport's middle, each with its timeline ending in the signal the stage controller waits for; the particle
/// bursts for the four good results; and the carrier bird that lifts a wrong item off.
/// </summary>
internal sealed class StageEffectsPiece
{
    private const string Art = "stage_ui/";

    /// <summary>Results in the controller's order, 0 the best, 4 incorrect; each names its badge and its timeline.</summary>
    public static readonly string[] ResultNames = ["wonderful", "beautiful", "nice", "good", "incorrect"];

    // Wonderful: stars and sparkles; beautiful: petals and sparkles; nice: sparkles; good: dust.
    private static readonly string[][] s_particles =
    [
        ["particle_star", "particle_sparkle"],
        ["particle_petal", "particle_sparkle"],
        ["particle_sparkle"],
        ["particle_dust"],
    ];

    public SceneObject[] Effects { get; private set; } = [];
    public SceneObject[] Particles { get; private set; } = [];
    public SceneObject Carrier { get; private set; } = null!;

    /// <summary>Each badge's word is the text "score." followed by its result's name.</summary>
    public static StageEffectsPiece Build(ArtLibrary art, GameTexts texts, Scene scene, Camera mainCamera, ItemController controller)
    {
        var piece = new StageEffectsPiece();
        var canvasObj = StageTablePiece.CameraCanvas("EffectCanvas", scene, mainCamera, "Effect");

        piece.Effects = new SceneObject[ResultNames.Length];
        for (int i = 0; i < ResultNames.Length; i++)
        {
            var effect = UiParts.Box("Effect_" + ResultNames[i], canvasObj.Transform, UiParts.Centre, UiParts.Centre,
                new Vector2(640f, 300f), new Vector2(0f, 1.2f * StageTablePiece.Units));
            effect.SceneObject.AddComponent<ViewportCentred>().itemController = controller;
            var badge = UiParts.Fill("Badge", effect.Transform);
            badge.SceneObject.AddComponent<UiGroup>().BlocksRaycasts = false;
            UiParts.Image(badge, art, Art + $"effect_{ResultNames[i]}.svg", hitTestable: false);
            var word = UiParts.Box("Word", badge.Transform, UiParts.Centre, UiParts.Centre, new Vector2(360f, 84f), Vector2.Zero);
            UiParts.Text(word, texts.get("score." + ResultNames[i]), 56f, UiParts.Cream);
            // Each showing plays the badge from its start.
            effect.SceneObject.AddComponent<TimelinePlayer>().TimelineName = "score_" + ResultNames[i];
            effect.SceneObject.AddComponent<EffectRelay>().itemController = controller;
            effect.SceneObject.SetActive(false);
            piece.Effects[i] = effect.SceneObject;
        }

        var holder = new SceneObject("EffectTemplates", scene);
        holder.SetActive(false);
        piece.Particles = new SceneObject[s_particles.Length];
        for (int r = 0; r < s_particles.Length; r++) piece.Particles[r] = Burst(art, holder.Transform, ResultNames[r], s_particles[r]);
        piece.Carrier = CarrierBird(art, scene);
        return piece;
    }

    // Eight pieces round the centre, the kinds taking turns.
    private static SceneObject Burst(ArtLibrary art, Transform holder, string name, string[] kinds)
    {
        const int count = 8;
        var burst = new SceneObject("Particles_" + name, holder);
        burst.AddComponent<ParticleBurst>();
        for (int i = 0; i < count; i++)
        {
            var kind = kinds[i % kinds.Length];
            var part = new SceneObject("Part" + i, burst.Transform);
            float a = i * (2f * MathF.PI / count);
            part.Transform.LocalPosition = new Vector3(MathF.Cos(a), MathF.Sin(a), -0.01f);
            var renderer = part.AddComponent<SpriteRenderer>();
            renderer.Sprite = art.GetSprite(Art + kind + ".svg", UiParts.Centre);
            renderer.SortingLayerName = "Effect";
        }
        return burst;
    }

    private static SceneObject CarrierBird(ArtLibrary art, Scene scene)
    {
        var pivot = new Vector2(0.5f, 0.685f);
        var bird = new SceneObject("CarrierBird", scene);
        bird.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        bird.Layer = RenderLayers.NameToLayer("MainCameraOnly");
        var renderer = bird.AddComponent<SpriteRenderer>();
        renderer.Sprite = art.GetSprite(Art + "carrier_bird.svg", pivot);
        renderer.SortingLayerName = "Effect";
        var wings = bird.AddComponent<Flipbook>();
        wings.spriteRenderer = renderer;
        wings.fps = 12f;
        wings.frames = [art.GetSprite(Art + "carrier_bird_0.svg", pivot), art.GetSprite(Art + "carrier_bird_1.svg", pivot)];
        bird.SetActive(false);
        return bird;
    }
}
