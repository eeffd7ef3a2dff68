namespace Wordfield.Words;

/// <summary>One task word as placed on the field: the cells of its first and last letter and its text.</summary>
public class DataWord
{
    public int begi;
    public int begj;
    public int endi;
    public int endj;
    public string word = "";
}
