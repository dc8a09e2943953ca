/*
 * Turns the mix fields of a recipe object into a MixRecipe, reading each through RecipeNode so
 * that a missing one gets its default and one out of range is refused with its path. Parse does
 * not check the object's own field names: the caller joins Fields to its own list and runs
 * AllowOnly first, as the music parser does. Reverb and echo stay null when left out.
 */
namespace Nokuru.Host.Audio.Recipes;

/// <summary>Reads the mix fields that effects and music share: channels, gain or peak, reverb, echo.</summary>
internal static class MixRecipeParser
{
    public static readonly string[] Fields = ["channels", "gain", "peak", "reverb", "echo"];

    public static MixRecipe Parse(RecipeNode node)
    {
        double channels = node.Number("channels", 2, 1, 2);
        // The range check lets 1.5 through, and the cast to int below would cut it to 1. Required
        // finds the field here, since the default of 2 never fails this test.
        if (channels is not (1 or 2))
            throw node.Required("channels").Error("a clip has 1 or 2 channels");
        if (node.Has("gain") && node.Has("peak"))
            throw node.Error("give either 'gain' or 'peak', not both");

        ReverbRecipe? reverb = null;
        if (node.Optional("reverb") is RecipeNode r)
        {
            r.AllowOnly("mix", "room", "damp", "width", "size", "predelay");
            reverb = new ReverbRecipe(
                r.RequiredNumber("mix", 0, 1),
                r.Number("room", 0.5, 0, 1),
                r.Number("damp", 0.5, 0, 1),
                r.Number("width", 1, 0, 1),
                r.Number("size", 1, 0.2, 2),
                r.Number("predelay", 0, 0, 0.5));
        }

        EchoRecipe? echo = null;
        if (node.Optional("echo") is RecipeNode e)
        {
            e.AllowOnly("delay", "feedback", "mix", "damp", "pingPong");
            echo = new EchoRecipe(
                e.RequiredNumber("delay", 0.01, 2),
                e.Number("feedback", 0.3, 0, 0.9),
                e.RequiredNumber("mix", 0, 1),
                e.Number("damp", 0.3, 0, 1),
                e.Flag("pingPong", false));
        }

        return new MixRecipe((int)channels, node.Number("gain", 1, 0, 8), node.OptionalNumber("peak", 0.01, 0.9), reverb, echo);
    }
}
