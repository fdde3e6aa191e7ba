namespace Tarn;

public static class Program
{
    public static int Main(string[] args)
    {
        // --validate-content [folder]: check the packaged content (the copy beside the program by default) and exit.
        var validate = Array.IndexOf(args, "--validate-content");
        if (validate >= 0)
        {
            var root = validate + 1 < args.Length ? args[validate + 1] : Tarn.Engine.Resources.ContentRoot;
            return Tarn.Game.Config.Validation.ContentValidator.Run(root, Console.Out);
        }
        return 0;
    }
}
