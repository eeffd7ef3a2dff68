// Times @blex41/word-search on the field generator's word sets (wordsets.json: nine words each, on the side
// the game gives nine words: the greatest of 4, the longest word and ten) and says how many words it placed.
// Usage: node bench.js [rounds]
const WordSearch = require("@blex41/word-search");
const sets = require("./wordsets.json");
const rounds = Number(process.argv[2] || 200);

function side(words) {
  return Math.max(4, words.length + 1, ...words.map((w) => w.length));
}

function grid(words) {
  const n = side(words);
  return new WordSearch({ cols: n, rows: n, dictionary: words, maxWords: words.length, backwardsProbability: 0.5, upperCase: true, diacritics: true });
}

for (let i = 0; i < 20; i++) for (const words of sets) grid(words);   // warm-up
let placed = 0, asked = 0;
const start = process.hrtime.bigint();
for (let r = 0; r < rounds; r++) {
  for (const words of sets) {
    const ws = grid(words);
    placed += ws.words.length;
    asked += words.length;
  }
}
const ns = Number(process.hrtime.bigint() - start);
console.log(`@blex41/word-search: ${(ns / 1000 / (rounds * sets.length)).toFixed(1)} us a grid, ${(100 * placed / asked).toFixed(1)}% of the words placed (${sets.length} word sets x ${rounds} rounds)`);
