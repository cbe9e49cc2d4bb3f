using System.Diagnostics;
using System.Text;
using Sangar.Desktop.Text;

namespace Sangar.Desktop.Tests.Text;

public sealed class BidiTests
{
    /// <summary>
    /// The non-joiner and a hamza, which the shaper places whichever side of their letter they are on.
    /// </summary>
    const string Widthless = "\u200C\u0654";

    static readonly string[] Lines =
    [
        "سلام دنیا",
        "100 گلوله اضافه شد",
        "اضافه کردن 100گلوله",
        "۱۲۰ فشنگ و ۳ خشاب",
        "30/18",
        "۳۰/۱۸",
        "ساعت 17:40، کنار پل",
        "وضوح ۸۰٪",
        "80% آماده",
        "دما -5° است",
        "۱٬۲۵۰٫۵ متر",
        "تفنگ AK-47 را بردار!",
        "M4 و G3 هر دو خوب‌اند.",
        "کلید Left Shift را نگه دار",
        "دیوار (کنار برج) را بگیر",
        "کلید (E) یا [Enter] را بزن",
        "نسخهٔ Sangar (beta 2) آماده است",
        "«مأموریت 2: کوهستان»",
        "1 - 2 + 3",
        "می‌خواهی دوباره تلاش کنی؟",
        "Press E, then wait 3 seconds.",
    ];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Mixed_lines_are_ordered_as_fribidi_orders_them(bool rightToLeft) => AssertAgree(Lines, rightToLeft);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Jumbles_of_letters_digits_and_signs_are_ordered_as_fribidi_orders_them(bool rightToLeft)
    {
        const string Alphabet = "سلم  aB12۳۴٥+-%٪,./:،!?«»()[]";
        var random = new Random(1);
        AssertAgree(
            [.. Enumerable.Range(0, 2000).Select(_ => random.GetString(Alphabet, random.Next(1, 16)))],
            rightToLeft
        );
    }

    static void AssertAgree(string[] lines, bool rightToLeft)
    {
        string[] answers = AskFribidi(lines, rightToLeft);
        Assert.Equal(lines.Length, answers.Length);
        foreach ((string line, string answer) in lines.Zip(answers))
        {
            IEnumerable<int> theirs = answer.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse);
            IEnumerable<int> ours = Bidi.Runs(line, rightToLeft)
                .SelectMany(run =>
                    Enumerable.Range(0, run.Length).Select(i => run.Start + (run.RightToLeft ? run.Length - 1 - i : i))
                );
            Assert.Equal(Describe(line, theirs), Describe(line, ours));
        }
    }

    static string Describe(string line, IEnumerable<int> order) =>
        $"{line}: {string.Join(' ', order.Where(i => !Widthless.Contains(line[i])))}";

    /// <summary>For each line, the indices of its characters from left to right.</summary>
    static string[] AskFribidi(string[] lines, bool rightToLeft)
    {
        string[] options = [rightToLeft ? "--rtl" : "--ltr", "--novisual", "--vtol", "--nobreak"];
        using Process fribidi = Process.Start(
            new ProcessStartInfo("fribidi", options)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                StandardInputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
            }
        )!;
        Task<string> output = fribidi.StandardOutput.ReadToEndAsync();
        fribidi.StandardInput.Write(string.Join('\n', lines) + '\n');
        fribidi.StandardInput.Close();
        return output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
