#!/usr/bin/env bash
# Vendors the icons art/ArtMap.json names (and those tools/ArtBuilder/PictureIcons.txt lists for the drawn pictures) from
# the Game Icons set, npm package @iconify-json/game-icons at the version below, into art/icons/
# as one SVG file each, with the set's licence and attribution. Run it after adding an icon to the
# map; it removes icons nothing names any more.
set -euo pipefail
VERSION=1.2.4
root="$(cd "$(dirname "$0")/.." && pwd)"
out="$root/art/icons"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

(cd "$work" && npm pack --silent "@iconify-json/game-icons@$VERSION" >/dev/null && tar xzf ./*.tgz)

mkdir -p "$out"
find "$out" -name '*.svg' -delete
node - "$work/package" "$root/art/ArtMap.json" "$root/tools/ArtBuilder/PictureIcons.txt" "$out" "$VERSION" <<'JS'
const fs = require('fs');
const path = require('path');
const [pkg, mapFile, puppetFile, out, version] = process.argv.slice(2);
const set = JSON.parse(fs.readFileSync(path.join(pkg, 'icons.json'), 'utf8'));
const info = JSON.parse(fs.readFileSync(path.join(pkg, 'info.json'), 'utf8'));
const sheet = JSON.parse(fs.readFileSync(mapFile, 'utf8'));
const map = [...Object.values(sheet.sprites), ...Object.values(sheet.localized || {})];
// "drawn-" silhouettes are the art step's own (tools/ArtBuilder/Icons.cs), not the set's.
const names = new Set(map.filter(s => s.icon && !s.icon.startsWith('drawn-')).map(s => s.icon));
for (const line of fs.readFileSync(puppetFile, 'utf8').split('\n')) {
  const name = line.replace(/#.*/, '').trim();
  if (name) names.add(name);
}
const missing = [];
for (const name of [...names].sort()) {
  const icon = set.icons[name];
  if (!icon) { missing.push(name); continue; }
  const w = icon.width || set.width, h = icon.height || set.height;
  fs.writeFileSync(path.join(out, name + '.svg'),
    `<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 ${w} ${h}">${icon.body}</svg>\n`);
}
if (missing.length) { console.error('not in the set: ' + missing.join(', ')); process.exit(1); }
fs.writeFileSync(path.join(out, 'ATTRIBUTION.md'),
`# Icons

The icons in this folder are from the Game Icons set (${info.name}, ${info.author.url}), made by
Lorc, Delapouite and the other authors of game-icons.net, licensed under ${info.license.title}
(${info.license.url}; https://creativecommons.org/licenses/by/3.0/).

Taken from the npm package @iconify-json/game-icons ${version} by scripts/vendor-icons.sh; only
the ${names.size} icons the game uses are kept. The build recolours them and composes them into
item cells (tools/ArtBuilder): those are adaptations of the originals.
`);
console.log(`vendored ${names.size} icons into ${out}`);
JS
