using Zuppets.Art.Icon;
using Zuppets.Desktop.Imaging;

namespace Zuppets.Desktop.Icon;

/// <summary>"zuppets icon DIR": paints the game's icon into PNG files of every size and a Windows icon file, for packaging.</summary>
internal static class IconCommand
{
    public const string IcoName = "zuppets.ico";

    public static int Run(string folder, TextWriter output)
    {
        Directory.CreateDirectory(folder);
        var icoImages = new List<(int, byte[])>();
        foreach (int size in AppIcon.Sizes)
        {
            byte[] png = AppIcon.Png(size);
            string file = Path.Combine(folder, $"zuppets-{size}.png");
            File.WriteAllBytes(file, png);
            output.WriteLine(file);
            if (size <= 256) icoImages.Add((size, png));
        }
        string ico = Path.Combine(folder, IcoName);
        using (FileStream stream = File.Create(ico))
            IcoWriter.Write(stream, icoImages);
        output.WriteLine(ico);
        return Program.ExitOk;
    }
}
