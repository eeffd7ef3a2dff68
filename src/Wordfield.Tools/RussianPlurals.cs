namespace Wordfield.Tools;

/// <summary>
/// The nominative plural of a Russian noun by the regular endings, written with "ё" where the noun has it.
/// The endings cannot tell stress, gender or a vowel that drops out (носок, носки), so the frequent nouns that
/// break them are listed by hand in plurals.exceptions.tsv, which goes first.
/// </summary>
public static class RussianPlurals
{
    private const string Vowels = "аеёиоуыэюя";
    private const string VelarsAndHushers = "гкхжчшщ";
    private const string Hushers = "жчшщ";

    /// <summary>Endings of a masculine word that is an adjective used as a noun (портной, рулевой).</summary>
    private static readonly string[] AdjectiveOi = ["ной", "вой", "ской", "цкой"];

    /// <summary>The regular plural, or null for a word the endings give none (indeclinable, already plural).</summary>
    public static string? Regular(string word)
    {
        if (word.Length < 2) return null;
        char last = word[^1];
        string stem = word[..^1];
        return last switch
        {
            'ы' or 'и' or 'у' or 'ю' or 'э' => null,                                   // plural already, or indeclinable
            'а' => word.EndsWith("ая", StringComparison.Ordinal) && word.Length >= 6 ? Adjective(word[..^2])
                : stem + (VelarsAndHushers.Contains(stem[^1]) ? "и" : "ы"),
            'я' => word.EndsWith("мя", StringComparison.Ordinal) ? stem + "ена"     // имя, имена
                : word.EndsWith("яя", StringComparison.Ordinal) ? word[..^2] + "ие"
                : word.EndsWith("ая", StringComparison.Ordinal) && word.Length >= 6 ? Adjective(word[..^2])
                : stem + "и",
            'о' => Neuter(word),
            'ё' => word.EndsWith("ьё", StringComparison.Ordinal) ? word[..^1] + "я" : null,
            'е' => word.EndsWith("ие", StringComparison.Ordinal) ? stem + "я"
                : word.EndsWith("ье", StringComparison.Ordinal) ? stem + "я"
                : word.EndsWith("це", StringComparison.Ordinal) || word.EndsWith("ще", StringComparison.Ordinal) ? stem + "а"
                : word.EndsWith("ое", StringComparison.Ordinal) || word.EndsWith("ее", StringComparison.Ordinal) ? Adjective(word[..^2])
                : null,                                                                // кафе, пюре: borrowed, indeclinable
            'й' => Masculine(word),
            'ь' => stem + "и",
            _ => Consonant(word),
        };
    }

    private static string? Neuter(string word)
    {
        string stem = word[..^1];
        char before = stem[^1];
        if (Vowels.Contains(before)) return null;                                      // радио, какао
        if (before == 'к' && stem.Length >= 2 && !Vowels.Contains(stem[^2]) && stem[^2] != 'с')
            return stem + "и";                                                         // окошко, очко
        if (before == 'ц') return stem + "а";                                          // кольцо
        return stem + "а";
    }

    private static string Masculine(string word)
    {
        if (word.EndsWith("ый", StringComparison.Ordinal)) return Adjective(word[..^2]);
        if (word.EndsWith("ий", StringComparison.Ordinal))
            return VelarsAndHushers.Contains(word[^3]) ? word[..^2] + "ие" : word[..^1] + "и";   // рабочий, дворецкий; гений
        if (word.EndsWith("ой", StringComparison.Ordinal) && word.Length >= 6 && AdjectiveOi.Any(e => word.EndsWith(e, StringComparison.Ordinal)))
            return Adjective(word[..^2]);                                             // портной, рулевой
        return word[..^1] + "и";                                                      // герой, музей
    }

    /// <summary>The plural of an adjective used as a noun, from its stem: учёные, рабочие, мастерские.</summary>
    private static string Adjective(string stem) => stem + (VelarsAndHushers.Contains(stem[^1]) ? "ие" : "ые");

    private static string Consonant(string word)
    {
        if (word.Length >= 6 && (word.EndsWith("анин", StringComparison.Ordinal) || word.EndsWith("янин", StringComparison.Ordinal)))
            return word[..^2] + "е";                                                  // гражданин, граждане
        if (word.EndsWith("ёнок", StringComparison.Ordinal)) return word[..^4] + "ята";  // котёнок, котята
        if (word.EndsWith("онок", StringComparison.Ordinal) && word.Length >= 5 && Hushers.Contains(word[^5]))
            return word[..^4] + "ата";                                                // медвежонок, медвежата
        if (word.EndsWith("ец", StringComparison.Ordinal) && word.Length >= 4) return Ets(word);
        if (Syllables(word) >= 2)
        {
            // the suffix -ок, -ёк, -чек keeps its vowel only in the singular
            if (word.EndsWith("ок", StringComparison.Ordinal)) return word[..^2] + "ки";
            if (word.EndsWith("ёк", StringComparison.Ordinal))
            {
                char c = word[^3];
                if (c == 'т') return word + "и";                                      // отёк, from течь, keeps it
                return word[..^2] + (Vowels.Contains(c) ? "йки" : c is 'л' or 'н' or 'р' ? "ьки" : "ки");
            }
            if (word.Length >= 4 && word.EndsWith("ек", StringComparison.Ordinal) && Hushers.Contains(word[^3]))
                return word[..^2] + "ки";                                             // орешек, орешки
        }
        return word + (VelarsAndHushers.Contains(word[^1]) ? "и" : "ы");
    }

    /// <summary>-ец drops its vowel (отец, отцы; палец, пальцы) unless two consonants stand before it (кузнец, кузнецы).</summary>
    private static string Ets(string word)
    {
        string head = word[..^2];
        char c = head[^1];
        if (Vowels.Contains(c)) return head + "йцы";                                  // боец, бойцы
        if (head.Length >= 2 && !Vowels.Contains(head[^2])) return word + "ы";
        return head + (c == 'л' ? "ьцы" : "цы");
    }

    private static int Syllables(string word) => word.Count(c => Vowels.Contains(c));
}
