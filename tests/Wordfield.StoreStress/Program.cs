using Wordfield.Platform;

// Usage: Wordfield.StoreStress DIR
// Every round writes a counter and a large text that repeats it, then flushes; the parent kills us at a
// random moment and checks that the store on disk always reads back whole and consistent.
var dir = args[0];
var log = new CapturingLog();
var store = new FileSettingsStore(dir, log);
int n = store.GetInt("counter", 0);
Console.Out.WriteLine("ready");
Console.Out.Flush();
while (true)
{
    n++;
    store.SetInt("counter", n);
    store.SetString("payload", string.Concat(Enumerable.Repeat($"{n};", 20000)));
    store.Flush();
}
